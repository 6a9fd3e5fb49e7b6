using System.Numerics;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>The bonus box under a parachute: tapped, it breaks open and lets a bonus pickup out; popped by the
/// level's end it only breaks.</summary>
public sealed class Aerobox : AeroBase
{
    /// <summary>The box-break effect among the one-shot effects.</summary>
    public const int OpenedEffect = 3;

    /// <summary>The pickup it lets out (template).</summary>
    public Template? bonusTemplate;

    protected override void OnActivate(bool notGameOver)
    {
        var position = Transform.Position;
        if (notGameOver && bonusTemplate is not null)
        {
            Instantiate(bonusTemplate, EffectParent, position + new Vector3(0f, 0f, 0.2f));
        }

        ShowEffect(OpenedEffect, position);
        Destroy(Carrier);
    }
}
