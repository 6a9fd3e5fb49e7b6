using Brambleguard.Engine.Audio;

namespace Brambleguard.Game;

/// <summary>
/// The player's sound and vibration switches for the run. Both start on in every run (the stored values are
/// written, never read back). Switching sound sets the listener's master volume at once; every change is stored
/// and announced.
/// </summary>
public static class SoundMusic
{
    /// <summary>The preference keys of the two switches.</summary>
    public static string KEY_SOUND => SavedPreferences.sound.Name;
    public static string KEY_VIBRO => SavedPreferences.vibro.Name;

    private static bool _isOnSound = true;
    private static bool _isOnVibro = true;

    static SoundMusic() => EngineState.RegisterReset(() =>
    {
        _isOnSound = true;
        _isOnVibro = true;
        onChangeSound = null;
        onChangeVibro = null;
    });

    public static event Action<bool>? onChangeSound;

    public static event Action<bool>? onChangeVibro;

    /// <summary>The sound switch; setting it stores it, tells the listeners and sets the master volume to 1 or 0.</summary>
    public static bool isOnSound
    {
        get => _isOnSound;
        set
        {
            _isOnSound = value;
            SavedPreferences.sound.Write(value ? 1 : 0);
            onChangeSound?.Invoke(value);
            AudioListener.Volume = value ? 1f : 0f;
        }
    }

    /// <summary>The vibration switch; setting it stores it and tells the listeners.</summary>
    public static bool isOnVibro
    {
        get => _isOnVibro;
        set
        {
            _isOnVibro = value;
            SavedPreferences.vibro.Write(value ? 1 : 0);
            onChangeVibro?.Invoke(value);
        }
    }

    public static void ToggleSound() => isOnSound = !isOnSound;

    public static void ToggleVibro() => isOnVibro = !isOnVibro;
}
