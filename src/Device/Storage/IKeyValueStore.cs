namespace WhiskerHeights.Device.Storage;

/// <summary>
/// A persistent store of strings and integers by key, like an engine's player preferences.
/// A write is durable when the call returns.
/// </summary>
public interface IKeyValueStore
{
    bool HasKey(string key);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>
    /// A value under <paramref name="key"/> that is neither text nor an integer (bytes another program put there,
    /// say), as text, so it can be kept when the game cannot use it; null when the key holds text, an integer or
    /// nothing.
    /// </summary>
    string? GetOtherValue(string key) => null;
}
