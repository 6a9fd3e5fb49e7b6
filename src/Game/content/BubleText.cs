using System.Numerics;
using Brambleguard.Engine.Objects;

namespace Brambleguard.Game;

/// <summary>A speech bubble above a plant or a boss: it pops in, holds, and pops out at the end of its life.</summary>
public sealed class BubleText : Behaviour
{
    /// <summary>The bubble's whole life in seconds.</summary>
    private float _maxTime;

    private float _time;

    /// <summary>Bubble <paramref name="index"/> of the registry at <paramref name="position"/> for
    /// <paramref name="time"/> seconds; null when the registry holds no such bubble.</summary>
    public static BubleText? Create(Vector3 position, int index, float time)
    {
        if (TemplateBank.At(TemplateBank.bubleTexts, index) is not { } template
            || Instantiate(template).GetComponent<BubleText>() is not { } created)
        {
            return null;
        }

        created._maxTime = time;
        PointText.Place(created.Transform, position);
        return created;
    }

    /// <summary>Starts the pop-out now; a bubble already popping out goes on.</summary>
    public void Hide()
    {
        Log.Debug(nameof(BubleText), "Hide");
        _time = Math.Max(_maxTime - PopScale.PopTime, _time);
    }

    protected override void Update()
    {
        _time += GameTime.DeltaTime;
        if (_time > _maxTime)
        {
            Destroy(SceneObject);
        }

        Transform.LocalScale = Vector3.One * (PopScale.unit * PopScale.OverLife(_time, _maxTime));
    }
}
