namespace Cellbreak.Engine.Content;

/// <summary>
/// Content loaded by resource name (audio clips, textures, movies, fonts). The game registers what
/// it generates at start-up; behaviours load by name. A missing name is logged once and gives null.
/// </summary>
public sealed class ResourceLibrary
{
    private readonly Dictionary<(Type, string), object> items = [];
    private readonly HashSet<(Type, string)> reportedMissing = [];
    private readonly Diagnostics.Log log;

    internal ResourceLibrary(Diagnostics.Log log) => this.log = log;

    public void Register<T>(string name, T item) where T : class => items[(typeof(T), name)] = item;

    public bool Contains<T>(string name) where T : class => items.ContainsKey((typeof(T), name));

    public T? Load<T>(string name) where T : class
    {
        if (items.TryGetValue((typeof(T), name), out var item)) return (T)item;
        if (reportedMissing.Add((typeof(T), name))) log.Error($"The resource '{name}' ({typeof(T).Name}) does not exist.");
        return null;
    }

    /// <summary>Every registered item of a type, by name order.</summary>
    public IEnumerable<(string Name, T Item)> All<T>() where T : class =>
        items.Where(kv => kv.Key.Item1 == typeof(T)).OrderBy(kv => kv.Key.Item2, StringComparer.Ordinal).Select(kv => (kv.Key.Item2, (T)kv.Value));
}
