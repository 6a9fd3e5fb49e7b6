namespace Brambleguard.Game;

/// <summary>The popups that stop play to tell the player something: the tutorial hints and the temporary plant
/// upgrade. Each pauses the game while it is up, and any answer resumes it.</summary>
public sealed partial class GameMenu
{
    /// <summary>The tutorial hint popup (scene).</summary>
    public HintMenu? hintMenu;

    /// <summary>The temporary-upgrade popup (scene).</summary>
    public TempUpgradeMenu? tempUpgradeMenu;

    /// <summary>Pauses the game and shows hint page <paramref name="index"/> over this screen; closing it resumes
    /// the game. Without a hint popup nothing pauses, since nothing could resume the game.</summary>
    public void SetHint(int index)
    {
        if (!Alive(hintMenu))
        {
            return;
        }

        GameLogic.Pause();
        hintMenu.Show(index, this, ResumeAfterPopup);
    }

    /// <summary>Pauses the game and announces the temporary upgrade of plant <paramref name="index"/>, stored at
    /// level <paramref name="value"/>, as a free offer over this screen; closing it resumes the game. Without the
    /// popup nothing pauses.</summary>
    public void ShowTempUpgrade(int index, int value)
    {
        if (!Alive(tempUpgradeMenu))
        {
            return;
        }

        GameLogic.Pause();
        tempUpgradeMenu.Show(index, value, string.Empty, this, ResumeAfterPopup);
    }

    /// <summary>Whatever the answer, play goes on.</summary>
    private static void ResumeAfterPopup(bool answer) => GameLogic.UnPause();
}
