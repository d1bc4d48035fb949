namespace Cellbreak.Engine.Storage;

/// <summary>
/// The key-value store of saved progress: ints, floats and texts by key. Reads come from memory;
/// a write is visible to the next read at once and reaches the disk at the end of the frame (or at
/// once on <see cref="Save"/>). Keys are typed: reading an int from a text key gives the default.
/// </summary>
public interface IPreferences
{
    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    /// <summary>Whether the key exists, whatever its type.</summary>
    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes every pending change to disk now.</summary>
    void Save();
}
