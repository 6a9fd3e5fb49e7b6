using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// One achievement in the list: its picture, title, goal or done text and progress fills, a fold arrow that opens
/// its details, and, once done, two post buttons whose first child marks a post already made.
/// </summary>
public sealed class AchievementsSlot : Behaviour
{
    /// <summary>Entries of <see cref="toDisable"/>: the two detail objects, then the two post buttons.</summary>
    public const int FacebookButton = 2;
    public const int TwitterButton = 3;

    /// <summary>Entries of <see cref="icons"/>.</summary>
    public const int Picture = 0;
    public const int ProgressFill = 1;
    public const int RemainingFill = 2;
    public const int DoneMark = 3;

    /// <summary>The picture of an achievement not done yet.</summary>
    public static readonly Color NotDoneTint = new(0.5f, 0.5f, 0.5f);

    public Text? caption;
    public Text?[] description = new Text?[2];
    public Image? back;
    public SceneObject?[] toDisable = new SceneObject?[4];
    public Image?[] icons = new Image?[4];
    public Image? foldout;
    public int index;
    public Action<int>? foldoutCallbak;

    /// <summary>Fills the slot from the stored progress and the achievement's text in the current language.</summary>
    public void Fill()
    {
        var achievement = (ACHIEVEMENT)index;
        var p = Tolvek_Progress.GetAchievementProgress(index) * 0.01f;
        var lines = AchievementDesc.Lines(achievement);
        var done = p >= 1f;
        SetColor(icons[Picture], done ? Color.White : NotDoneTint);
        SetFill(icons[ProgressFill], p, !done);
        SetFill(icons[RemainingFill], 1f - p, !done);
        SetShown(icons[DoneMark], done);
        SetText(description[0], Line(lines, done ? 3 : 1));
        SetText(description[1], Line(lines, done ? 4 : 2));
        if (done)
        {
            ShowPosted(FacebookButton, Tolvek_Progress.WasPostedFacebook(achievement));
            ShowPosted(TwitterButton, Tolvek_Progress.WasPostedTwitter(achievement));
        }

        SetText(caption, Line(lines, 0));
    }

    /// <summary>The fold arrow: asks the list to open or fold this slot.</summary>
    public void Foldout() => foldoutCallbak?.Invoke(index);

    public void PostFacebook() => Post(FacebookButton, AchievementPost.Service.Facebook);

    public void PostTwitter() => Post(TwitterButton, AchievementPost.Service.Twitter);

    /// <summary>A post button is usable until its post is made; its first child shows that it was made.</summary>
    public void ShowPosted(int entry, bool posted)
    {
        if (toDisable[entry] is not { } button || !Alive(button))
        {
            return;
        }

        if (button.GetComponent<Selectable>() is { } selectable)
        {
            selectable.Interactable = !posted;
        }

        if (button.Transform.ChildCount > 0)
        {
            button.Transform.GetChild(0).SceneObject.SetActive(posted);
        }
    }

    /// <summary>Shares the slot's achievement; a no-network message shows in the title screen's popup over the
    /// shown screen. An accepted request disables the button until the service answers.</summary>
    private void Post(int entry, AchievementPost.Service service)
    {
        var accepted = AchievementPost.Send(service, (ACHIEVEMENT)index, MenuController.GetMenu<MainMenu>(0)?.waitMenu,
            BaseMenu.activeMenu, res =>
            {
                if (Alive(this))
                {
                    ShowPosted(entry, res);
                }
            });
        if (accepted && toDisable[entry]?.GetComponent<Selectable>() is { } selectable)
        {
            selectable.Interactable = false;
        }
    }

    private static string Line(string[] lines, int i) => i < lines.Length ? lines[i] : string.Empty;

    private static void SetText(Text? text, string value)
    {
        if (Alive(text))
        {
            text.Content = value;
        }
    }

    private static void SetColor(Image? image, Color color)
    {
        if (Alive(image))
        {
            image.Color = color;
        }
    }

    private static void SetFill(Image? image, float amount, bool shown)
    {
        if (!Alive(image))
        {
            return;
        }

        image.FillAmount = amount;
        image.SceneObject.SetActive(shown);
    }

    private static void SetShown(Image? image, bool shown)
    {
        if (Alive(image))
        {
            image.SceneObject.SetActive(shown);
        }
    }
}
