using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Ui;

namespace Brambleguard.Game;

/// <summary>The lock over one location of the map: the balloon with the stars owned and needed and the offer to
/// open it for coins, and the dark overlay over the location.</summary>
public sealed class LocationLock
{
    /// <summary>Stars owned / stars needed.</summary>
    public Text? starLabels;

    /// <summary>The offer to open the location for coins.</summary>
    public SceneObject? unlockButton;

    /// <summary>The lock balloon.</summary>
    public RectTransform? baloon;

    /// <summary>The dark overlay over the locked location.</summary>
    public RawImage? dark;
}
