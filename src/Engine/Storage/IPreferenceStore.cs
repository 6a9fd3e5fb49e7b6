namespace Brambleguard.Engine.Storage;

/// <summary>
/// The key-value store of saved preferences: typed ints, floats and strings. A read of a missing key, or of a
/// key that holds another type, answers the caller's default. Writes are kept in memory until
/// <see cref="Flush"/>, which the engine also calls on quit, window close and application pause.
/// </summary>
public interface IPreferenceStore
{
    bool HasKey(string key);

    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes every change to lasting storage.</summary>
    void Flush();
}
