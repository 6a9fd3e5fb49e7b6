/*
 * Exercises the static SoundMusic switches for sound and vibration against the preferences of a
 * HeadlessHost. Setting a switch stores 0 or 1 and raises its change event, and the sound switch
 * also drives AudioListener.Volume. A new host has to be in place before the switches are used,
 * since they write to its store.
 */
using Brambleguard.Engine.Audio;
using Brambleguard.Engine.Hosting;
using Brambleguard.Engine.Storage;

namespace Brambleguard.Game.Tests.Platform;

public sealed class SoundSwitchTests
{
    [Fact]
    public void Both_switches_start_on_whatever_the_preferences_hold()
    {
        var preferences = new MemoryPreferenceStore();
        // A stored 0 is what switching off writes, yet both switches are on after the start.
        preferences.SetInt(SoundMusic.KEY_SOUND, 0);
        preferences.SetInt(SoundMusic.KEY_VIBRO, 0);
        using var host = new HeadlessHost(new HeadlessHostOptions { Preferences = preferences });

        Assert.True(SoundMusic.isOnSound);
        Assert.True(SoundMusic.isOnVibro);
    }

    [Fact]
    public void The_sound_switch_writes_announces_and_sets_the_master_volume_every_time_it_is_set()
    {
        using var host = new HeadlessHost();
        var heard = new List<bool>();
        SoundMusic.onChangeSound += heard.Add;

        SoundMusic.isOnSound = false;
        // The default of -1 tells a stored 0 from a key that was not written.
        Assert.Equal((0, 0f), (host.Preferences.GetInt(SoundMusic.KEY_SOUND, -1), AudioListener.Volume));
        // Setting the same value again still announces it, hence two false entries before the
        // toggle's true.
        SoundMusic.isOnSound = false;
        SoundMusic.ToggleSound();

        Assert.Equal([false, false, true], heard);
        Assert.Equal((1, 1f), (host.Preferences.GetInt(SoundMusic.KEY_SOUND, -1), AudioListener.Volume));
    }

    [Fact]
    public void Toggling_vibration_twice_leaves_it_on_and_writes_the_key_each_time()
    {
        using var host = new HeadlessHost();
        var heard = new List<bool>();
        SoundMusic.onChangeVibro += heard.Add;

        SoundMusic.ToggleVibro();
        Assert.Equal(0, host.Preferences.GetInt(SoundMusic.KEY_VIBRO, -1));
        SoundMusic.ToggleVibro();

        Assert.True(SoundMusic.isOnVibro);
        Assert.Equal([false, true], heard);
        Assert.Equal(1, host.Preferences.GetInt(SoundMusic.KEY_VIBRO, -1));
        // Vibration must leave the master volume alone.
        Assert.Equal(1f, AudioListener.Volume);
    }
}
