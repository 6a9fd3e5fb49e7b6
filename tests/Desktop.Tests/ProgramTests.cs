/*
 * Starts the built program through dotnet with real command lines and judges it from outside: by
 * exit code, by what it prints and by the picture file it leaves. Run is the plain path, which
 * starts a process, collects both streams and waits for the end; tests that must act while the
 * program runs, or that start a changed copy, use Start or StartProgram directly. Exit code 0
 * stands for success, 1 for a failed run or check, and 2 for a command line that is refused.
 */
using System.Diagnostics;
using Brambleguard.Desktop.Tests.Support;

namespace Brambleguard.Desktop.Tests;

/// <summary>The program as a player starts it: a separate process on the test display.</summary>
[Collection(DisplayCollection.Name)]
public sealed class ProgramTests(XvfbDisplay display) : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each run has its own folder for saved
    /// data and pictures, removed by Dispose.
    /// </summary>
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    private (int Exit, string Output, string Errors) Run(params string[] args)
    {
        using var process = Start(args);
        // Both streams are redirected, so errors are read in the background while output is read
        // to its end. Reading one after the other could hang: the program would block on a full
        // error pipe while the test waits for its output to close.
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output, errors.Result);
    }

    private Process Start(params string[] args) => StartProgram(Path.Combine(AppContext.BaseDirectory, "Brambleguard.dll"), args);

    private Process StartProgram(string program, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = _data.Path,
        };
        // ArgumentList passes each entry as one argument, so a path with spaces needs no quoting.
        start.ArgumentList.Add(program);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        // Points the child at the test display, so its window opens there and not on the display
        // of whoever runs the tests.
        start.Environment["DISPLAY"] = display.Name;
        return Process.Start(start)!;
    }

    [Fact]
    public void A_screenshot_run_shows_the_splash_logo_and_title_at_the_logical_size_and_exits_cleanly()
    {
        var file = Path.Combine(_data.Path, "splash.png");

        var (exit, output, errors) = Run("--data-dir", _data.Path, "--screenshot", file, "--frames", "5");

        Assert.True(exit == 0, $"exit {exit}: {errors}");
        Assert.Contains("wrote", output, StringComparison.Ordinal);
        var png = Screenshot.Load(file);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        Assert.True(png.ColourCount() > 50, $"only {png.ColourCount()} colours");
        // A pixel near the corner stands for the background. The two regions below are centred on
        // the 1280 wide picture: 460 + 360 / 2 and 540 + 200 / 2 are both 640.
        var background = png.Rgb(5, 5);
        Assert.True(png.ShareUnlike(background, 460, 525, 360, 85) > 0.1, "the title region shows only background");
        Assert.True(png.ShareUnlike(background, 540, 200, 200, 200) > 0.5, "the logo region shows only background");
    }

    [Fact]
    public void A_chosen_scene_and_size_are_what_the_screenshot_shows()
    {
        var file = Path.Combine(_data.Path, "menu.png");

        var (exit, _, errors) = Run("--data-dir", _data.Path, "--size", "960x540", "--scene", "interface", "--screenshot", file, "--frames", "3");

        Assert.True(exit == 0, $"exit {exit}: {errors}");
        var png = Screenshot.Load(file);
        Assert.Equal((960, 540), (png.Width, png.Height));
        // A plain or nearly empty frame has few colours, so the count shows that the menu was
        // really drawn.
        Assert.True(png.ColourCount() > 200);
    }

    [Fact]
    public void A_level_chosen_on_the_command_line_starts_its_battle_at_once()
    {
        var file = Path.Combine(_data.Path, "level.png");

        var (exit, _, errors) = Run("--data-dir", _data.Path, "--level", "0", "0", "--screenshot", file, "--frames", "20");

        Assert.True(exit == 0, $"exit {exit}: {errors}");
        var png = Screenshot.Load(file);
        var sky = png.Rgb(400, 300);
        // The ground under the top plant and the upper sack stand in the sky of the background.
        Assert.True(png.ShareUnlike(sky, 10, 268, 190, 40) > 0.8, "no ground under the top plant");
        Assert.True(png.ShareUnlike(png.Rgb(400, 400), 225, 360, 60, 70) > 0.5, "no upper sack");
    }

    public static TheoryData<string> UnwritableScreenshots => new()
    {
        "a folder",
        "a path under a file",
        "a file in /proc",
        "a name without .png",
    };

    [Theory]
    [MemberData(nameof(UnwritableScreenshots))]
    public void A_screenshot_that_cannot_be_written_is_said_in_one_line_and_the_run_exits_non_zero(string where)
    {
        // Each case blocks the write in its own way: a folder already has the picture's name, a
        // plain file stands where a parent folder is needed, /proc takes no new files, and the
        // last name lacks the extension.
        var file = where switch
        {
            "a folder" => Directory.CreateDirectory(Path.Combine(_data.Path, "shot.png")).FullName,
            "a path under a file" => Path.Combine(WrittenFile("blocker"), "shot.png"),
            "a file in /proc" => "/proc/brambleguard-shot.png",
            _ => Path.Combine(_data.Path, "shot"),
        };

        var (exit, _, errors) = Run("--data-dir", _data.Path, "--screenshot", file, "--frames", "2");

        Assert.True(exit != 0, $"{where}: exit 0");
        Assert.Contains(file, errors, StringComparison.Ordinal);
        // Three spaces and "at" begin a .NET stack trace line; the player should get a message
        // that names the file, not a trace.
        Assert.DoesNotContain("   at ", errors, StringComparison.Ordinal);
        Assert.DoesNotContain("Exception", errors, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_screenshot_run_stopped_by_SIGTERM_before_its_picture_exits_non_zero()
    {
        var file = Path.Combine(_data.Path, "never.png");
        // Some fifty seconds of frames: should the awaited line never come, the run ends by itself and fails the test.
        using var process = Start("--data-dir", _data.Path, "--screenshot", file, "--frames", "3000", "--verbose");
        var errors = process.StandardError.ReadToEndAsync();

        // The menus log the screen size (a trace line, shown with --verbose) once the first scene runs, after the
        // signal handlers are in place.
        while (process.StandardOutput.ReadLine() is { } line && !line.StartsWith("BaseMenu: screen", StringComparison.Ordinal))
        {
        }

        using (var kill = Process.Start("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
        {
            kill.WaitForExit();
        }

        // Empties the rest of the verbose output, so the program cannot block on a full pipe while
        // it shuts down.
        await process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync();

        Assert.Equal(1, process.ExitCode);
        Assert.Contains("before " + file + " was written", await errors, StringComparison.Ordinal);
        Assert.False(File.Exists(file));
    }

    [Fact]
    public void A_damaged_text_table_stops_the_start_with_its_file_and_line_and_exits_non_zero()
    {
        // A copy of the program made of hard links costs no space; the table is replaced, never written through.
        var app = Path.Combine(_data.Path, "app");
        using (var copy = Process.Start("cp", ["-al", AppContext.BaseDirectory, app]))
        {
            copy.WaitForExit();
            Assert.Equal(0, copy.ExitCode);
        }

        var table = Path.Combine(app, "assets", "text", "interface.tsv");
        var lines = File.ReadAllLines(table);
        // The hard link shares its content with the table of the real build. Deleting removes only
        // this name, and the write below then makes a separate file; writing straight into the
        // link would damage the table for the other tests.
        File.Delete(table);
        File.WriteAllLines(table, [lines[0], lines[1] + "\tone cell too many", .. lines[2..]]);

        using var process = StartProgram(Path.Combine(app, "Brambleguard.dll"), "--data-dir", _data.Path, "--screenshot", Path.Combine(_data.Path, "x.png"));
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();

        Assert.Equal(1, process.ExitCode);
        Assert.Contains("text/interface.tsv line 2: ", errors, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", errors, StringComparison.Ordinal);
    }

    private string WrittenFile(string name)
    {
        var path = Path.Combine(_data.Path, name);
        File.WriteAllText(path, "a file, not a folder");
        return path;
    }

    [Theory]
    [InlineData("an unknown option", "--bogus")]
    [InlineData("a bad size", "--size", "big")]
    public void A_bad_command_line_prints_the_usage_and_exits_with_2(string name, params string[] args)
    {
        var (exit, _, errors) = Run(args);

        Assert.True(exit == 2, $"{name}: exit {exit}");
        Assert.Contains("usage: Brambleguard", errors, StringComparison.Ordinal);
    }

    [Fact]
    public void An_unknown_scene_is_refused_with_the_names_of_the_scenes()
    {
        var (exit, _, errors) = Run("--scene", "nowhere");

        Assert.Equal(2, exit);
        Assert.Contains("splash, interface", errors, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--check-levels", "levels")]
    [InlineData("--check-content", "content")]
    public void A_check_prints_a_summary_and_exits_non_zero_only_for_problems(string option, string what)
    {
        var (exit, output, _) = Run(option);

        Assert.Contains(what + ": ", output, StringComparison.Ordinal);
        // The test holds whether or not the data has problems: it asks only that the exit code
        // agrees with the printed summary, 0 with "no problems" and 1 otherwise.
        Assert.Equal(output.Contains(what + ": no problems", StringComparison.Ordinal) ? 0 : 1, exit);
    }
}
