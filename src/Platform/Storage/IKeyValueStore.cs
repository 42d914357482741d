namespace HallMonitor.Platform.Storage;

/// <summary>
/// Progress that outlives a run. Reading a missing key, or a key stored with another type, gives
/// the default. Writes are kept in memory until <see cref="Flush"/>.
/// </summary>
public interface IKeyValueStore
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    void Flush();
}
