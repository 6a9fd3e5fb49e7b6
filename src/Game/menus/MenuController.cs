using Brambleguard.Engine.Audio;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>
/// The menu scene's registry of menus. When it wakes it registers the menus among its direct children, in scene
/// order, hides them all and shows the one that <see cref="startMenuIndex"/> names (or the first). It also plays
/// the click sound of every menu, from the audio source on its own object.
/// </summary>
public sealed class MenuController : Behaviour
{
    /// <summary>The registered menus, in registration order; rebuilt by every controller that wakes.</summary>
    private static List<BaseMenu> _list = [];

    /// <summary>The click sound, from the controller's own object.</summary>
    private static AudioSource? _audioSource;

    /// <summary>The registry index of the menu to show first when the menu scene starts; below 0 the first
    /// registered menu. A value of 0 or more is used once, by the next controller that wakes.</summary>
    public static int startMenuIndex = -1;

    static MenuController() => EngineState.RegisterReset(() =>
    {
        _list = [];
        _audioSource = null;
        startMenuIndex = -1;
    });

    /// <summary>The registered menus, in registration order.</summary>
    public static IReadOnlyList<BaseMenu> menus => _list;

    /// <summary>Plays the click sound, when the menu scene has one.</summary>
    public static void Click()
    {
        if (Alive(_audioSource))
        {
            _audioSource.Play();
        }
    }

    /// <summary>The first registered menu that is a <typeparamref name="T"/>, or null.</summary>
    public static T? GetMenu<T>()
        where T : BaseMenu => _list.OfType<T>().FirstOrDefault();

    /// <summary>The registered menu at <paramref name="index"/> as a <typeparamref name="T"/>; null outside the
    /// registry or when that menu is not a <typeparamref name="T"/>.</summary>
    public static T? GetMenu<T>(int index)
        where T : BaseMenu => index >= 0 && index < _list.Count ? _list[index] as T : null;

    protected override void Awake()
    {
        _list = [];
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.GetComponent<BaseMenu>() is { } menu)
            {
                menu.SetActive(false);
                _list.Add(menu);
            }
        }

        ShowFirst();
        _audioSource = GetComponent<AudioSource>();
    }

    protected override void OnDestroy()
    {
        if (_audioSource is not null && _audioSource.SceneObject == SceneObject)
        {
            _audioSource = null;
        }
    }

    /// <summary>Shows the start menu without pop-in or click. A start index outside the registry is logged and
    /// the first menu shows instead, so the scene never opens on nothing.</summary>
    private void ShowFirst()
    {
        if (_list.Count == 0)
        {
            Log.Warning(nameof(MenuController), "no menus to show");
            return;
        }

        var index = startMenuIndex;
        if (index >= 0)
        {
            startMenuIndex = -1;
        }

        if (index >= _list.Count)
        {
            Log.Warning(nameof(MenuController), $"start menu {index} is not registered; showing the first");
            index = 0;
        }

        _list[Math.Max(0, index)].SetActive(true);
    }
}
