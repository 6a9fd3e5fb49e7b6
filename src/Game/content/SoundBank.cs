using Brambleguard.Engine.Audio;

namespace Brambleguard.Game;

/// <summary>
/// Every sound of the game by name: the effects of "audio/sfx.json" and the music of "audio/music.json", read once
/// from the game data and each made into a clip the first time it is asked for, then shared. A missing file, a bad
/// recipe or an unknown name is logged once and answers no clip, so the game goes on without that sound.
/// </summary>
public static class SoundBank
{
    public const string EffectsFile = "audio/sfx.json";
    public const string MusicFile = "audio/music.json";

    private const string Source = "SoundBank";

    private static readonly Dictionary<string, Func<AudioClip>> _recipes = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);
    private static IAssetSource? _readFrom;

    static SoundBank() => EngineState.RegisterReset(Forget);

    /// <summary>The names of every recipe that reads well, in ordinal order.</summary>
    public static IReadOnlyList<string> Names
    {
        get
        {
            Load();
            return [.. _recipes.Keys.Order(StringComparer.Ordinal)];
        }
    }

    /// <summary>The clip called <paramref name="name"/>, or null when no good recipe has that name.</summary>
    public static AudioClip? Get(string name)
    {
        Load();
        if (_clips.TryGetValue(name, out var known))
        {
            return known;
        }

        AudioClip? clip = null;
        if (_recipes.TryGetValue(name, out var render))
        {
            clip = render();
        }
        else
        {
            Log.Error(Source, $"no sound \"{name}\"");
        }

        _clips[name] = clip;
        return clip;
    }

    /// <summary>Reads both files when nothing was read yet from the game data in use (tests swap it).</summary>
    private static void Load()
    {
        if (ReferenceEquals(_readFrom, Services.Assets))
        {
            return;
        }

        Forget();
        _readFrom = Services.Assets;
        Read(EffectsFile, SoundFile.ReadEffects, (name, recipe) => () => Synthesizer.Render(name, recipe));
        Read(MusicFile, SoundFile.ReadMusic, (name, recipe) => () => Synthesizer.Render(name, recipe));
    }

    private static void Read<T>(string path, Func<string, SoundFileContents<T>> read, Func<string, T, Func<AudioClip>> renderer)
    {
        if (!_readFrom!.Exists(path))
        {
            Log.Error(Source, $"{path}: no such file");
            return;
        }

        SoundFileContents<T> contents;
        try
        {
            contents = read(_readFrom.ReadText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SoundFileException)
        {
            Log.Error(Source, $"{path}: {e.Message}");
            return;
        }

        foreach (var problem in contents.Problems)
        {
            Log.Error(Source, $"{path}: \"{problem.Name}\": {problem.Reason}");
            _clips[problem.Name] = null;
        }

        foreach (var (name, recipe) in contents.Recipes)
        {
            if (!_recipes.TryAdd(name, renderer(name, recipe)))
            {
                Log.Error(Source, $"{path}: \"{name}\" is also a sound of another file; the first stays");
            }
        }
    }

    private static void Forget()
    {
        _readFrom = null;
        _recipes.Clear();
        _clips.Clear();
    }
}
