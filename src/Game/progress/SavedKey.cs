namespace Brambleguard.Game;

/// <summary>
/// A saved int under one preference key, with the value a read gives while the key is absent. A value stored
/// under another type also reads as that default, so a hand-edited key of the wrong kind never breaks a reader.
/// Writes are not flushed here: the operation that owns the value decides whether it flushes.
/// </summary>
public readonly record struct IntKey(string name, int whenAbsent, int atLeast = int.MinValue)
{
    public int Read() => Math.Max(atLeast, Services.Preferences.GetInt(name, whenAbsent));

    public void Write(int value) => Services.Preferences.SetInt(name, value);

    public bool Exists() => Services.Preferences.HasKey(name);

    public void Delete() => Services.Preferences.DeleteKey(name);
}

/// <summary>A saved float under one preference key; see <see cref="IntKey"/>.</summary>
public readonly record struct FloatKey(string name, float whenAbsent)
{
    public float Read() => Services.Preferences.GetFloat(name, whenAbsent);

    public void Write(float value) => Services.Preferences.SetFloat(name, value);
}

/// <summary>A saved text under one preference key; see <see cref="IntKey"/>.</summary>
public readonly record struct TextKey(string name, string whenAbsent)
{
    public string Read() => Services.Preferences.GetString(name, whenAbsent);

    public void Write(string value) => Services.Preferences.SetString(name, value);

    public bool Exists() => Services.Preferences.HasKey(name);

    public void Delete() => Services.Preferences.DeleteKey(name);
}
