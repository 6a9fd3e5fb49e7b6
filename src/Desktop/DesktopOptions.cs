/*
 * Turns the command line into one immutable record of start-up choices, or into a single message
 * about the first problem found. Parse walks the arguments once from left to right, and options
 * that take values pull them from the same list, moving the walk forward. Each accepted option
 * replaces the record with a copy that has one more choice set, so a repeated option keeps its
 * last value. Rules that concern two options wait until the walk is done, which lets options come
 * in any order. Nothing is opened or looked up here: a scene name or a folder is only checked for
 * not being empty.
 */
using System.Globalization;
using Brambleguard.Game;

namespace Brambleguard.Desktop;

/// <summary>The program's command line, read by <see cref="Parse"/>.</summary>
internal sealed record DesktopOptions
{
    /// <summary>
    /// The defaults and ranges here are plain text, so a change to Width, Height, Frames or the
    /// level counts has to be repeated by hand. The error messages for --size and --level build
    /// their limits from the constants instead.
    /// </summary>
    public const string Usage = """
        usage: Brambleguard [options]
          --size WxH            the logical size the game renders at (default 1280x720)
          --data-dir DIR        where saves and caches live (default $XDG_DATA_HOME/brambleguard)
          --scene NAME          start in this scene of the build list instead of the first
          --level L N           start level N (0 to 29) of location L (0 to 3) at once
          --screenshot FILE     render some frames, write the last as PNG (FILE ends in .png) and exit
          --frames N            how many frames --screenshot renders (default 60)
          --verbose             show the game's trace on the console too (the log file always has it)
          --check-content       check every file of the game data (levels, units, atlases, texts, sounds,
                                fonts), print each problem, exit 1 if there is any
          --check-levels        the same for the level files alone
          --help                show this text
        """;

    /// <summary>
    /// Inclusive limit for either side: 8192x8192 parses, 8193x1 does not.
    /// </summary>
    public const int MaxSide = 8192;

    /// <summary>The screenshot is a PNG, and its file name says so.</summary>
    private const string ScreenshotExtension = ".png";

    /// <summary>
    /// The init setters check nothing. The size limits and the landscape rule hold only for options
    /// that come from Parse.
    /// </summary>
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>
    /// When null, DesktopApp and DesktopLog each fall back to
    /// DirectoryDataFolder.DefaultLocation(), so the log lands in the same folder as the saves.
    /// </summary>
    public string? DataDirectory { get; init; }

    public string? Scene { get; init; }

    /// <summary>The level to start at once: its location and its number within the location.</summary>
    public (int Location, int Level)? Level { get; init; }

    public string? Screenshot { get; init; }

    public int Frames { get; init; } = 60;

    public bool CheckLevels { get; init; }

    public bool CheckContent { get; init; }

    /// <summary>The console shows the game's trace (debug lines) as well.</summary>
    public bool Verbose { get; init; }

    public bool Help { get; init; }

    /// <summary>The options, or an error message naming what is wrong.</summary>
    public static (DesktopOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        // Frames is 60 by default, so its value alone can't tell an explicit "--frames 60" from no
        // option at all.
        var framesGiven = false;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Advances the loop's own index, so the value isn't read again as an option. It takes
            // the next argument as it stands, and gives null when the option came last.
            string? Value() => i + 1 < args.Count ? args[++i] : null;
            switch (arg)
            {
                case "--size":
                    if (ParseSize(Value()) is not { } size)
                    {
                        return (null, $"--size needs WxH, each 1 to {MaxSide}");
                    }

                    // A square size such as 720x720 passes.
                    if (size.Width < size.Height)
                    {
                        return (null, "--size must be landscape: the width at least the height");
                    }

                    options = options with { Width = size.Width, Height = size.Height };
                    break;
                case "--data-dir":
                    // The length pattern refuses a missing value (null) and an empty argument
                    // alike.
                    if (Value() is not { Length: > 0 } dir)
                    {
                        return (null, "--data-dir needs a folder");
                    }

                    options = options with { DataDirectory = dir };
                    break;
                case "--scene":
                    if (Value() is not { Length: > 0 } scene)
                    {
                        return (null, "--scene needs a scene name");
                    }

                    options = options with { Scene = scene };
                    break;
                case "--level":
                    // The order matters: the left call consumes the location, the right one the
                    // level. "--level 2 14" gives (2, 14).
                    if (ParseIndex(Value(), AllLevels.LocationSlots) is not { } location
                        || ParseIndex(Value(), CONST.LEVEL_COUNT) is not { } level)
                    {
                        return (null, $"--level needs a location 0 to {AllLevels.LocationSlots - 1} and a level 0 to {CONST.LEVEL_COUNT - 1}");
                    }

                    options = options with { Level = (location, level) };
                    break;
                case "--screenshot":
                    if (Value() is not { Length: > 0 } file)
                    {
                        return (null, "--screenshot needs a file");
                    }

                    if (!file.EndsWith(ScreenshotExtension, StringComparison.OrdinalIgnoreCase))
                    {
                        return (null, $"--screenshot writes a PNG: the file name must end in {ScreenshotExtension}, not {file}");
                    }

                    options = options with { Screenshot = file };
                    break;
                case "--frames":
                    // NumberStyles.None admits digits only, so "+5", "-5" and " 5" fail, as does
                    // the null of a missing value.
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                    {
                        return (null, "--frames needs a whole number of at least 1");
                    }

                    options = options with { Frames = frames };
                    framesGiven = true;
                    break;
                case "--verbose":
                    options = options with { Verbose = true };
                    break;
                case "--check-levels":
                    options = options with { CheckLevels = true };
                    break;
                case "--check-content":
                    options = options with { CheckContent = true };
                    break;
                case "--help" or "-h":
                    // Parsing goes on after this, so a later bad option still yields an error
                    // instead of the help.
                    options = options with { Help = true };
                    break;
                default:
                    return (null, $"unknown option: {arg}");
            }
        }

        if (framesGiven && options.Screenshot is null)
        {
            return (null, "--frames goes with --screenshot");
        }

        if (options.Level is not null && options.Scene is not null)
        {
            return (null, "--level and --scene each choose where to start; give one");
        }

        return (options, null);
    }

    /// <summary>A whole number from 0 to <paramref name="count"/> - 1, or null.</summary>
    private static int? ParseIndex(string? text, int count) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value < count ? value : null;

    /// <summary>
    /// "1280x720" splits into two numbers. "1280", "x720" and "1x2x3" give null, by part count or
    /// by an empty part that doesn't parse.
    /// </summary>
    private static (int Width, int Height)? ParseSize(string? text)
    {
        var parts = text?.Split('x', 'X');
        if (parts is not { Length: 2 }
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            || w < 1 || h < 1 || w > MaxSide || h > MaxSide)
        {
            return null;
        }

        return (w, h);
    }
}
