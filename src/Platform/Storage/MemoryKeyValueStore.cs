namespace HallMonitor.Platform.Storage;

/// <summary>A store that lives only as long as the run: for tests and tools.</summary>
public class MemoryKeyValueStore : IKeyValueStore
{
    // Room for the game's keys from the start, so a setting or progress key first saved mid-level grows nothing.
    protected Dictionary<string, StoredValue> Values { get; } = new(64, StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out var v) && v.Type == StoredType.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Values.TryGetValue(key, out var v) && v.Type == StoredType.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Values.TryGetValue(key, out var v) && v.Type == StoredType.String ? v.String! : defaultValue;

    public void SetInt(string key, int value) => Values[key] = StoredValue.Of(value);

    public void SetFloat(string key, float value) => Values[key] = StoredValue.Of(value);

    public void SetString(string key, string value) => Values[key] = StoredValue.Of(value);

    public bool HasKey(string key) => Values.ContainsKey(key);

    public void DeleteKey(string key) => Values.Remove(key);

    public void DeleteAll() => Values.Clear();

    public virtual void Flush()
    {
    }
}

public enum StoredType
{
    Int,
    Float,
    String,
}

public readonly record struct StoredValue(StoredType Type, int Int, float Float, string? String)
{
    public static StoredValue Of(int value) => new(StoredType.Int, value, 0, null);
    public static StoredValue Of(float value) => new(StoredType.Float, 0, value, null);
    public static StoredValue Of(string value) => new(StoredType.String, 0, 0, value);
}
