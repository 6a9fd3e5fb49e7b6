/*
 * Turns the command line into one of four runs: printing the usage, checking content, checking
 * levels, or playing. Main tries them in that order and the first that applies decides the exit
 * code. Play registers the scenes, settles the first one, then opens the log, the app and the
 * signal handlers before it loads that scene and runs frames until the app stops or a requested
 * screenshot is due. Exit code 0 means success, 1 a failed check or run, 2 a command line that
 * cannot be used.
 */
using System.Runtime.InteropServices;
using System.Text;
using Brambleguard.Desktop.Window;
using Brambleguard.Engine;
using Brambleguard.Engine.Diagnostics;
using Brambleguard.Engine.Scenes;
using Brambleguard.Game;

namespace Brambleguard.Desktop;

/// <summary>The program: reads the command line, then checks the game data or runs the game.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.OutputEncoding = Encoding.UTF8;
        var (options, error) = DesktopOptions.Parse(args);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }

        if (options.Help)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }

        // With both checks asked for, only this one runs, since it returns first.
        if (options.CheckContent)
        {
            return Check("content", ContentCheck.CheckAll());
        }

        if (options.CheckLevels)
        {
            return Check("levels", LevelFileCheck.CheckAll(Services.Assets));
        }

        try
        {
            return Play(options);
        }
        catch (Exception e) when (e is NoWindowException or TextTableException)
        {
            Console.Error.WriteLine($"Brambleguard: {e.Message}");
            return 1;
        }
    }

    /// <summary>Prints every problem a check found, then a summary under <paramref name="what"/>; 1 when there is any.</summary>
    private static int Check(string what, IReadOnlyList<ContentProblem> problems)
    {
        foreach (var problem in problems)
        {
            Console.WriteLine(problem);
        }

        Console.WriteLine(problems.Count == 0 ? $"{what}: no problems" : $"{what}: {problems.Count} problem(s)");
        return problems.Count == 0 ? 0 : 1;
    }

    /// <summary>Writes the screenshot; a file that cannot be written is said in one line, with exit code 1.</summary>
    private static int SaveScreenshot(DesktopWindow window, string file, int frames)
    {
        try
        {
            window.SaveFrame(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Brambleguard: could not write the screenshot {file}: {e.Message}");
            return 1;
        }

        Log.Info("screenshot", $"wrote {file} after {frames} frames");
        return 0;
    }

    private static int Play(DesktopOptions options)
    {
        // The build list comes first because the default scene, the name check and the error text
        // below read it.
        SceneManager.SetBuildList(GameScenes.BuildList());
        if (options.Level is { } level)
        {
            GameLogic.SetLevelLocationNumber(level.Level, level.Location);
        }

        // A chosen level decides the scene even when a scene is named too; with neither, the first
        // in the build list is used.
        var scene = options.Level is { } start ? GameScenes.BackgroundOf(start.Location) : options.Scene ?? SceneManager.BuildList[0].Name;
        // Checked before the log and the window open, so a mistyped name ends with code 2 and the
        // list of valid names.
        if (SceneManager.IndexOf(scene) < 0)
        {
            Console.Error.WriteLine($"no scene named {scene}; the scenes are: {string.Join(", ", SceneManager.BuildList.Select(s => s.Name))}");
            return 2;
        }

        using var log = DesktopLog.Open(options);
        // Disposal runs in reverse: the signal handlers go before the app they call, and the log
        // closes last.
        using var app = DesktopApp.Start(options, TextCodepoints.Shown(), behindFirstScene: scene == SceneManager.BuildList[0].Name);

        // Ctrl+C and termination close the game as the window's close button does, so preferences are saved.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);
        SceneManager.LoadNow(scene);
        var frames = 0;
        while (app.RunFrame())
        {
            frames++;
            // The count already includes the frame just run: with Frames at 3 the picture is saved
            // after the third, and with 0 after the first.
            if (options.Screenshot is { } file && frames >= options.Frames)
            {
                return SaveScreenshot(app.Window, file, frames);
            }
        }

        // Reached only when the loop ended before the requested frame, so a script sees a failure
        // instead of a missing file.
        if (options.Screenshot is { } unwritten)
        {
            Console.Error.WriteLine($"Brambleguard: stopped after {frames} frames, before {unwritten} was written");
            return 1;
        }

        return 0;

        void Close(PosixSignalContext context)
        {
            // Cancelling the signal's default action keeps the process alive, so the loop can end
            // and Play's disposals run.
            context.Cancel = true;
            app.RequestClose();
        }
    }
}
