namespace Cellbreak.Game.CrossPromo;

/// <summary>The store's product page of a game: the page setting, the query key "id=" and the escaped identifier.</summary>
public static class StorePage
{
    /// <summary>
    /// The setting normally ends in "id=" already; one that does not gets the key added, so the
    /// address never holds it twice nor lacks it.
    /// </summary>
    public static string For(string pageSetting, string applicationId)
    {
        string page = pageSetting.EndsWith("id=", StringComparison.Ordinal) ? pageSetting
            : pageSetting + (pageSetting.Contains('?') ? (pageSetting.EndsWith('?') || pageSetting.EndsWith('&') ? "" : "&") : "?") + "id=";
        return page + Uri.EscapeDataString(applicationId);
    }
}
