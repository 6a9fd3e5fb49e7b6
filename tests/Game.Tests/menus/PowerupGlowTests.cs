/*
 * Checks when the glow on a power-up button comes on, how long it lasts and when it returns. Each
 * test builds a level, sets charges, enemies and sack damage, and then marks the button usable,
 * since the 12 s wait runs on usable play. The host is then moved through time in steps that land
 * on either side of each change.
 */
using System.Numerics;
using Brambleguard.Game.Tests.Defenders;

namespace Brambleguard.Game.Tests.Menus;

/// <summary>When a power-up button's glow says the power-up would help: 4 s after every 12 s of usable play.</summary>
public sealed class PowerupGlowTests
{
    public static TheoryData<string, int, int, int, int, int, bool> Glows => new()
    {
        // state, power-up, stored air strikes, stored freezes, enemies, sack hits, glows
        { "the air strike on a tie", PowerupButton.ANNIHILATION, 2, 2, 7, 0, true },
        { "not the freeze on a tie", PowerupButton.UNTOUCHABLE, 2, 2, 7, 0, false },
        { "the freeze with more charges", PowerupButton.UNTOUCHABLE, 2, 3, 7, 0, true },
        { "not the air strike with fewer", PowerupButton.ANNIHILATION, 2, 3, 7, 0, false },
        { "no attack power-up below seven enemies", PowerupButton.ANNIHILATION, 2, 2, 6, 0, false },
        { "first aid with sacks below 3 in all", PowerupButton.FIRS_AID, 0, 0, 0, 4, true },
        { "not first aid with 3 in all", PowerupButton.FIRS_AID, 0, 0, 0, 3, false },
    };

    [Theory]
    [MemberData(nameof(Glows))]
    public void A_button_glows_for_4_s_after_12_s_of_play_while_its_power_up_would_help(
        string state, int id, int air, int freeze, int enemies, int hits, bool glows)
    {
        using var stage = new InLevelStage(0, 5);
        // AddSpec adds to the count, so passing the wanted value less the current one sets it
        // exactly.
        Upgrade.AddSpec(PowerupButton.ANNIHILATION, air - Upgrade.GetSpec(PowerupButton.ANNIHILATION));
        Upgrade.AddSpec(PowerupButton.UNTOUCHABLE, freeze - Upgrade.GetSpec(PowerupButton.UNTOUCHABLE));
        Upgrade.AddSpec(PowerupButton.FIRS_AID, 1 - Upgrade.GetSpec(PowerupButton.FIRS_AID));
        for (var i = 0; i < enemies; i++)
        {
            PlantStage.Target(new Vector3(i, 0f, 0f)).Freeze(100f);
        }

        for (var i = 0; i < hits; i++)
        {
            // Hits alternate between indexes 0 and 1, so four hits put two on each and three hits
            // put two and one.
            Fertilizer.MakeDamage(i % 2);
        }

        var button = stage.Screen.powerupButton[id]!;
        button.canUse = true;
        // The limit has to outlast the 12 s wait; a state that should not glow runs through all of
        // it and returns false.
        var shown = stage.Battle.Host.StepUntil(() => button.flash!.ActiveSelf, 60);
        Assert.Equal(glows, shown);
        if (!glows)
        {
            return;
        }

        // The glow is still on at 3.75 s and off at 4 s. It is then dark for a further 11.75 s and
        // lit again by 12.25 s, so the next wait counts from the end of the glow.
        stage.Battle.Play(3.75f);
        Assert.True(button.flash!.ActiveSelf, state);
        stage.Battle.Play(0.25f);
        Assert.False(button.flash.ActiveSelf, state);
        stage.Battle.Play(11.75f);
        Assert.False(button.flash.ActiveSelf, state);
        stage.Battle.Play(0.5f);
        Assert.True(button.flash.ActiveSelf, state);
    }

    [Fact]
    public void Paused_time_does_not_bring_the_glow_nearer_and_a_power_up_not_open_never_glows()
    {
        using var stage = new InLevelStage(0, 5);
        Fertilizer.MakeDamage(0);
        Fertilizer.MakeDamage(0);
        Fertilizer.MakeDamage(1);
        Fertilizer.MakeDamage(1);
        Upgrade.AddSpec(PowerupButton.FIRS_AID, 1 - Upgrade.GetSpec(PowerupButton.FIRS_AID));
        var aid = stage.Screen.powerupButton[PowerupButton.FIRS_AID]!;
        aid.canUse = true;

        GameLogic.Pause();
        // Twenty seconds would be enough for a glow if paused time counted. After it, 11 s of play
        // stay dark and 12.5 s in all bring the glow.
        stage.Battle.Play(20f);
        GameLogic.UnPause();
        stage.Battle.Play(11f);
        Assert.False(aid.flash!.ActiveSelf);
        stage.Battle.Play(1.5f);
        Assert.True(aid.flash.ActiveSelf);

        // Withdrawing canUse in the middle of a glow puts it out within one frame and also
        // disables the button.
        aid.canUse = false;
        stage.Battle.Host.Step();
        Assert.False(aid.flash.ActiveSelf);
        Assert.False(aid.button!.Interactable);
    }
}
