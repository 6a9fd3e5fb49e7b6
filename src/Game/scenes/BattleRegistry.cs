using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;
using Brambleguard.Engine.Rendering.Art;

namespace Brambleguard.Game;

/// <summary>The battle scene's template registry object, with the shared looks it holds; the unit, plant and
/// effect slots are filled as their kinds come.</summary>
public static class BattleRegistry
{
    /// <summary>The burn pattern picture.</summary>
    public const string BurnPicture = "units/burn";

    public static TemplateBank Build(Transform? parent)
    {
        var bank = new SceneObject("TemplateBank", parent).AddComponent<TemplateBank>();
        bank._burnShader = ShaderKind.Burn;
        bank._burnTexture = ArtLibrary.Current.Picture(BurnPicture);
        return bank;
    }
}
