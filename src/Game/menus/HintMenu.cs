using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering.Art;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>
/// One page of the tutorial hints, over the in-level screen, with only a No button (the back key answers the
/// same). When it wakes it puts the pictures of the tutorial atlas on their pages by name; a picture whose name
/// is not in the table is ignored, and a page without one keeps the picture the scene gave it.
/// </summary>
public sealed class HintMenu : WaitMenu
{
    /// <summary>The atlas of the hint pictures.</summary>
    public const string HintAtlas = "atlas_tutorial_2048x2048_good";

    /// <summary>The page each hint picture goes to. Page 9 has none.</summary>
    public static readonly IReadOnlyDictionary<string, int> pictures = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        ["hint_sunflower"] = 0,
        ["hint_tomato"] = 1,
        ["hint_bombing"] = 2,
        ["hint_airfall"] = 3,
        ["hint_air_support"] = 4,
        ["hint_kamikaze"] = 5,
        ["hint_nosedive"] = 6,
        ["hint_frog"] = 7,
        ["hint_pyrotechnist"] = 8,
        ["hint_avalanche"] = 10,
        ["hint_pumpkin"] = 11,
        ["hint_carrot"] = 12,
        ["hint_plant_boss"] = 13,
        ["hint_sunflower_zero"] = 14,
        ["hint_tomato_zero"] = 15,
    };

    /// <summary>One page per hint index, each with an image on its own object (scene).</summary>
    public List<SceneObject?> hintList = [];

    /// <summary>Opens page <paramref name="index"/> over what is shown and hides the others.</summary>
    public void Show(int index, BaseMenu? backMenu, Action<bool>? callback)
    {
        Show(null, null, false, false, true, backMenu, callback);
        for (var page = 0; page < hintList.Count; page++)
        {
            if (Alive(hintList[page]))
            {
                hintList[page]!.SetActive(page == index);
            }
        }
    }

    protected override void Awake()
    {
        base.Awake();
        var art = ArtLibrary.Current;
        var atlas = art.Atlases.FirstOrDefault(a => a.List.Name == HintAtlas);
        if (atlas is null)
        {
            Log.Warning(nameof(HintMenu), "no atlas " + HintAtlas + ": the hint pages keep their own pictures");
            return;
        }

        foreach (var picture in atlas.Pictures)
        {
            var name = picture.Entry.Name;
            if (pictures.TryGetValue(name, out var page)
                && page < hintList.Count
                && Alive(hintList[page])
                && hintList[page]!.GetComponent<Image>() is { } image)
            {
                image.Sprite = art.Sprite(HintAtlas + "/" + name);
            }
        }
    }
}
