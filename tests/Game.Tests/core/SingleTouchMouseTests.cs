/*
 * Drives the touch input module with a faked mouse and checks which pointer events reach the
 * objects on a PointerStage. The table test turns short text steps into input calls, runs one
 * frame after each and compares the stage's journal with the expected lines in order. The
 * remaining tests look at what the tap targets record: click counts and button numbers. Timing
 * matters throughout, because the module sees only the input gathered since the frame before.
 */
using System.Numerics;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game.Tests.Core;

/// <summary>The mouse standing in for one finger: each step is one frame.</summary>
public class SingleTouchMouseTests
{
    /// <summary>
    /// Screen positions by name. The two drag+ entries lie 5 and 30 to the right of the drag
    /// target, on either side of the distance at which a drag begins; empty lies on no target.
    /// </summary>
    private static readonly Dictionary<string, Vector2> Places = new()
    {
        ["tap"] = new(300, 360),
        ["drag"] = new(640, 360),
        ["drag+5"] = new(645, 360),
        ["drag+30"] = new(670, 360),
        ["drop"] = new(1000, 360),
        ["grab"] = new(640, 600),
        ["empty"] = new(640, 100),
    };

    /// <summary>
    /// Each row is a name for the failure message, the steps, and the full journal they must
    /// produce. Journal lines read target:event, so an event that should not be sent fails the row
    /// just as a missing one does.
    /// </summary>
    public static TheoryData<string, string[], string[]> Sequences => new()
    {
        {
            "a tap clicks",
            ["press tap", "release"],
            ["tap:enter", "tap:down", "tap:up", "tap:click", "tap:exit"]
        },
        {
            "a press and release between two frames clicks",
            ["click tap", "wait"],
            ["tap:enter", "tap:down", "tap:up", "tap:click", "tap:exit"]
        },
        {
            "a release and a new press between two frames make a double click",
            ["press tap", "release+press", "release", "wait"],
            ["tap:enter", "tap:down", "tap:up", "tap:click", "tap:exit", "tap:exit", "tap:enter", "tap:down", "tap:up", "tap:click", "tap:exit"]
        },
        {
            "a release outside does not click",
            ["press tap", "move empty", "release"],
            ["tap:enter", "tap:down", "tap:exit", "tap:up"]
        },
        {
            "coming back before the release clicks",
            ["press tap", "move empty", "move tap", "release"],
            ["tap:enter", "tap:down", "tap:exit", "tap:enter", "tap:up", "tap:click", "tap:exit"]
        },
        {
            "a drag begins only past the threshold",
            ["press drag", "move drag+5", "move drag+30", "release"],
            ["drag:down", "drag:may drag", "drag:begin drag", "drag:drag", "drag:up", "drag:end drag"]
        },
        {
            "a release over a drop target drops without any drag movement",
            ["press drag", "release at drop"],
            ["drag:down", "drag:may drag", "drag:up", "drop:drop", "drag:end drag"]
        },
        {
            "a drag onto a drop target drops",
            ["press drag", "move drop", "release"],
            ["drag:down", "drag:may drag", "drag:begin drag", "drag:drag", "drag:up", "drop:drop", "drag:end drag"]
        },
        {
            "a pressed object that goes inactive is released at once and the lift does nothing more",
            ["press tap", "hide tap", "release", "show tap"],
            ["tap:enter", "tap:down"]
        },
        {
            "a dragged object that goes inactive ends the gesture",
            ["press drag", "move drag+30", "hide drag", "move drop", "release"],
            ["drag:down", "drag:may drag", "drag:begin drag", "drag:drag"]
        },
        {
            "a click on a pressed object that also drags and takes drops gives no drop",
            ["press grab", "release"],
            ["grab:down", "grab:may drag", "grab:up", "grab:click", "grab:end drag"]
        },
        {
            "moving without the button held sends nothing",
            ["move tap", "move drop", "move tap"],
            []
        },
        {
            "a module that stops takes the pointer off what it hovers",
            ["press tap", "stop module", "release"],
            ["tap:enter", "tap:down", "tap:exit"]
        },
        {
            "a press on nothing sends nothing",
            ["press empty", "move tap", "release"],
            ["tap:enter", "tap:exit"]
        },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Pointer_sequences_reach_the_targets(string name, string[] steps, string[] expected)
    {
        // A fresh stage for each row keeps the journal and the click counts of one sequence out of
        // the next.
        using var stage = new PointerStage();
        var targets = new Dictionary<string, SceneObject>
        {
            ["tap"] = stage.Target<TapTarget>("tap", Places["tap"]).SceneObject,
            ["drag"] = stage.Target<DragTarget>("drag", Places["drag"]).SceneObject,
            ["drop"] = stage.Target<DropTarget>("drop", Places["drop"]).SceneObject,
            ["grab"] = stage.Target<GrabTarget>("grab", Places["grab"]).SceneObject,
        };
        // The module only becomes active in the first frame, so one is spent with the pointer over
        // nothing; otherwise the first step of the row would be lost.
        stage.Host.Input.MovePointer(Places["empty"]);
        stage.Host.Step();

        foreach (var step in steps)
        {
            // The first word is the action and the last one the place or target, so "release at
            // drop" gives drop. In a bare "release" both are the same word, which must not be
            // looked up.
            var words = step.Split(' ');
            var what = words[^1];
            switch (words[0])
            {
                case "press": stage.Host.Input.MovePointer(Places[what]).PressButton(); break;
                // Press and release both land before the next frame, so the module has to notice a
                // click that it never saw held down.
                case "click": stage.Host.Input.MovePointer(Places[what]).PressButton().ReleaseButton(); break;
                case "release+press": stage.Host.Input.ReleaseButton().PressButton(); break;
                case "move": stage.Host.Input.MovePointer(Places[what]); break;
                // The guarded case must stand before the plain one: without it a bare "release"
                // would look for a place of that name and throw.
                case "release" when words.Length == 1: stage.Host.Input.ReleaseButton(); break;
                case "release": stage.Host.Input.MovePointer(Places[what]).ReleaseButton(); break;
                // Hiding and showing act on the scene object, not on the input, so the module
                // finds out about them in the frame that follows.
                case "hide": targets[what].SetActive(false); break;
                case "show": targets[what].SetActive(true); break;
                case "stop": stage.Module.Enabled = false; break;
            }

            // One frame per step, whatever the step was. "wait" matches no case and so does
            // nothing but pass this frame.
            stage.Host.Step();
        }

        // SequenceEqual compares order and length too; the message prints the actual journal,
        // which is the quickest way to see where a row parts from it.
        Assert.True(expected.SequenceEqual(stage.Journal), $"{name}: {string.Join(", ", stage.Journal)}");
    }

    /// <summary>
    /// At 16 frames a second, 4 frames are 0.25 s and count as a double click, while 5 frames are
    /// 0.3125 s and start again at 1.
    /// </summary>
    [Theory]
    [InlineData(4, 2)]
    [InlineData(5, 1)]
    public void Two_presses_on_one_target_closer_than_three_tenths_of_a_second_count_as_a_double_click(int framesApart, int secondCount)
    {
        // A sixteenth is exact in binary, so adding up frame times brings no rounding near the 0.3
        // s limit.
        using var stage = new PointerStage(frameTime: 1f / 16f);
        var tap = stage.Target<TapTarget>("tap", Places["tap"]);
        stage.Host.Input.MovePointer(Places["tap"]);
        stage.Host.Step();

        stage.Host.Input.PressButton();
        stage.Host.Step();
        stage.Host.Input.ReleaseButton();
        // The release frame is the first of these, so the second press falls exactly framesApart
        // frames after the first: with 4, three frames here and the press in the fourth.
        stage.Host.Step(framesApart - 1);
        stage.Host.Input.PressButton();
        stage.Host.Step();
        stage.Host.Input.ReleaseButton();
        stage.Host.Step();

        Assert.Equal([1, secondCount], tap.ClickCounts);
    }

    [Fact]
    public void A_press_on_another_target_starts_the_count_again()
    {
        using var stage = new PointerStage();
        stage.Target<TapTarget>("first", Places["tap"]);
        // The second target sits at the drop position, far enough away that the two clicks cannot
        // hit the same object.
        var second = stage.Target<TapTarget>("second", Places["drop"]);

        stage.Host.Click(Places["tap"]);
        stage.Host.Click(Places["drop"]);

        // A count of 2 here would mean that the clicks were joined by time alone, without regard
        // to the target.
        Assert.Equal([1], second.ClickCounts);
    }

    [Fact]
    public void The_mouse_is_the_primary_button_and_its_text_form_says_so()
    {
        using var stage = new PointerStage();
        var tap = stage.Target<TapTarget>("tap", Places["tap"]);

        // The module becomes the active one in the first frame and processes from the next.
        stage.Host.Step();
        stage.Host.Click(Places["tap"]);

        // The single entry shows both that the button number is 0 and that one click makes just
        // one press.
        Assert.Equal([0], tap.PressButtons);
        Assert.StartsWith("Input: Faked", stage.Module.ToString(), StringComparison.Ordinal);
    }
}
