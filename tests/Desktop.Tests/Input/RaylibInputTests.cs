/*
 * Checks that RaylibInput.KeyTable pairs the game's keys one to one with keyboard keys, by samples
 * and over the whole table.
 */
using Brambleguard.Desktop.Input;
using Brambleguard.Engine.Input;
using Raylib_cs;

namespace Brambleguard.Desktop.Tests.Input;

public class RaylibInputTests
{
    [Theory]
    [InlineData(Key.Escape, KeyboardKey.Escape)]
    [InlineData(Key.Digit0, KeyboardKey.Zero)]
    [InlineData(Key.Digit1, KeyboardKey.One)]
    [InlineData(Key.Digit4, KeyboardKey.Four)]
    [InlineData(Key.Digit9, KeyboardKey.Nine)]
    [InlineData(Key.A, KeyboardKey.A)]
    [InlineData(Key.Z, KeyboardKey.Z)]
    [InlineData(Key.Down, KeyboardKey.Down)]
    public void Each_key_the_game_reads_is_the_same_key_on_the_keyboard(Key key, KeyboardKey expected)
    {
        // Single also fails when the key is missing or listed twice.
        Assert.Equal(expected, RaylibInput.KeyTable.Single(k => k.Key == key).Raylib);
    }

    [Fact]
    public void Every_key_of_the_game_is_read_from_a_key_of_its_own()
    {
        // Equal sorted lists mean each Key value occurs exactly once. The count below then rules
        // out two of them sharing a keyboard key.
        Assert.Equal(Enum.GetValues<Key>().Order(), RaylibInput.KeyTable.Select(k => k.Key).Order());
        Assert.Equal(RaylibInput.KeyTable.Count, RaylibInput.KeyTable.Select(k => k.Raylib).Distinct().Count());
    }
}
