using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// The popup over the in-level screen at a level's end that shows each newly completed achievement, oldest
/// first, and hands on to the result screen once the last one is dismissed.
/// </summary>
public sealed class AchievementsNewWindow : BaseMenu
{
    /// <summary>The achievements' pictures, by <see cref="ACHIEVEMENT"/>.</summary>
    public Sprite?[] achievementSprites = new Sprite?[(int)ACHIEVEMENT.ALL];

    public Image? icon;
    public Text? caption;
    public Text? description;

    /// <summary>0 the first social service's post button, 1 the second's.</summary>
    public ButtonOnlyLeft?[] postButtons = new ButtonOnlyLeft?[2];

    /// <summary>The popup for the no-network message.</summary>
    public WaitMenu? waitMenu;

    private int _achievement = -1;

    /// <summary>The achievement shown, -1 before the first.</summary>
    public int achievement => _achievement;

    /// <summary>Takes the oldest queued achievement off the queue and shows it over <paramref name="backMenu"/>.</summary>
    public void Show(BaseMenu backMenu)
    {
        if (Tolvek_Progress.newAchievements.Count == 0)
        {
            return;
        }

        _achievement = (int)Tolvek_Progress.newAchievements[0];
        Tolvek_Progress.newAchievements.RemoveAt(0);
        var lines = AchievementDesc.Lines((ACHIEVEMENT)_achievement);
        if (Alive(caption))
        {
            caption.Content = lines[0];
        }

        if (Alive(description))
        {
            description.Content = Line(lines, 3) + "\n" + Line(lines, 4);
        }

        if (Alive(icon))
        {
            icon.Sprite = achievementSprites[_achievement];
        }

        OpenWithBack(backMenu);
        if (!AchievementPost.HasShareLinks)
        {
            foreach (var button in postButtons)
            {
                if (Alive(button))
                {
                    button.SceneObject.SetActive(false);
                }
            }
        }
    }

    /// <summary>The next queued achievement, or, after the last, the result screen through the in-level
    /// screen's game over with the level's outcome. It acts whether or not the popup is topmost.</summary>
    public override void ClickBackButton()
    {
        var back = _backMenu;
        if (Tolvek_Progress.newAchievements.Count > 0 && Alive(back))
        {
            Show(back);
            return;
        }

        SetActive(false);
        if (back is GameMenu gameMenu && Alive(gameMenu))
        {
            gameMenu.GameOver(!GameLogic.isLose);
        }
    }

    public void PostFacebook() => Post(0, AchievementPost.Service.Facebook);

    public void PostTwitter() => Post(1, AchievementPost.Service.Twitter);

    /// <summary>Shares the shown achievement; a no-network message shows in this popup's own message popup. An
    /// accepted request disables the pressed button for as long as the popup lives.</summary>
    private void Post(int entry, AchievementPost.Service service)
    {
        if (_achievement < 0)
        {
            return;
        }

        if (AchievementPost.Send(service, (ACHIEVEMENT)_achievement, waitMenu, this, null) && Alive(postButtons[entry]))
        {
            postButtons[entry]!.Interactable = false;
        }
    }

    private static string Line(string[] lines, int i) => i < lines.Length ? lines[i] : string.Empty;
}
