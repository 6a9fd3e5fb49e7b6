namespace Brambleguard.Game;

/// <summary>
/// A saved int under one preference key, with the value a read gives while the key is absent. A value stored
/// under another type also reads as that default, so a hand-edited key of the wrong kind never breaks a reader.
/// Writes are not flushed here: the operation that owns the value decides whether it flushes.
/// </summary>
public readonly record struct IntKey(string Name, int WhenAbsent, int AtLeast = int.MinValue)
{
    public int Read() => Math.Max(AtLeast, Services.Preferences.GetInt(Name, WhenAbsent));

    public void Write(int value) => Services.Preferences.SetInt(Name, value);

    public bool Exists() => Services.Preferences.HasKey(Name);

    public void Delete() => Services.Preferences.DeleteKey(Name);
}

/// <summary>A saved float under one preference key; see <see cref="IntKey"/>.</summary>
public readonly record struct FloatKey(string Name, float WhenAbsent)
{
    public float Read() => Services.Preferences.GetFloat(Name, WhenAbsent);

    public void Write(float value) => Services.Preferences.SetFloat(Name, value);
}

/// <summary>A saved text under one preference key; see <see cref="IntKey"/>.</summary>
public readonly record struct TextKey(string Name, string WhenAbsent)
{
    public string Read() => Services.Preferences.GetString(Name, WhenAbsent);

    public void Write(string value) => Services.Preferences.SetString(Name, value);

    public bool Exists() => Services.Preferences.HasKey(Name);

    public void Delete() => Services.Preferences.DeleteKey(Name);
}
