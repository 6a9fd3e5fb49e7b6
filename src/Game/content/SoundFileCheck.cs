using Brambleguard.Engine.Audio;

namespace Brambleguard.Game;

/// <summary>Checks the sound files: the effects' and the music's recipes read as the sound bank reads them, each
/// problem at the line of its recipe, and no name stands in both files.</summary>
internal static class SoundFileCheck
{
    private const string InstrumentPrefix = "instrument ";

    public static IEnumerable<ContentProblem> CheckAll(IAssetSource assets)
    {
        var problems = new List<ContentProblem>();
        var effects = Check(assets, SoundBank.EffectsFile, SoundFile.ReadEffects, name => name, problems);
        var music = Check(assets, SoundBank.MusicFile, SoundFile.ReadMusic, MusicPath, problems);
        if (music is { } songs && effects is { } sounds)
        {
            var lines = JsonLines.Of(assets.ReadText(SoundBank.MusicFile));
            problems.AddRange(songs.Keys.Where(sounds.ContainsKey).Order(StringComparer.Ordinal).Select(name =>
                new ContentProblem(SoundBank.MusicFile, lines.LineOf(MusicPath(name)), MusicPath(name),
                    $"\"{name}\" is also a sound of {SoundBank.EffectsFile}; the game keeps that one")));
        }

        return problems;
    }

    /// <summary>Reads one file; answers its good recipes' names, or null when it cannot be read at all.</summary>
    private static IReadOnlyDictionary<string, T>? Check<T>(IAssetSource assets, string path,
        Func<string, SoundFileContents<T>> read, Func<string, string> pathOf, List<ContentProblem> problems)
    {
        if (!assets.Exists(path))
        {
            problems.Add(new ContentProblem(path, 0, "", "the file is missing"));
            return null;
        }

        var text = assets.ReadText(path);
        var lines = JsonLines.Of(text);
        try
        {
            var contents = read(text);
            problems.AddRange(contents.Problems.Select(p =>
                new ContentProblem(path, lines.LineOf(pathOf(p.Name)), pathOf(p.Name), p.Reason)));
            return contents.Recipes;
        }
        catch (SoundFileException e)
        {
            problems.Add(new ContentProblem(path, lines.BrokenAt ?? 1, "", e.Message));
            return null;
        }
    }

    /// <summary>Where a recipe of the music file stands: an instrument, or a song.</summary>
    private static string MusicPath(string name) =>
        name.StartsWith(InstrumentPrefix, StringComparison.Ordinal)
            ? JsonLines.Field("instruments", name[InstrumentPrefix.Length..])
            : JsonLines.Field("songs", name);
}
