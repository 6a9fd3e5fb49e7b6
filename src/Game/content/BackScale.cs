using System.Collections;
using System.Numerics;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Scenes;

namespace Brambleguard.Game;

/// <summary>
/// The background of a location's scene: it scales itself to the cell size the screen gave, loads the battle
/// scene over itself, and once that has loaded removes the objects that stood in for the battle meanwhile.
/// The background stays for the whole battle; a restart does not reload it.
/// </summary>
public sealed class BackScale : Behaviour
{
    /// <summary>The cell size the background pictures are drawn for.</summary>
    private const float DrawnCellSize = 0.8f;

    /// <summary>Objects of the background scene that stand in for the battle until it has loaded (scene).</summary>
    public SceneObject[] toDestroy = [];

    protected override void Awake() =>
        Transform.LocalScale = new Vector3(CONST.CELL_SIZE.X / DrawnCellSize, CONST.CELL_SIZE.Y / DrawnCellSize, 1f);

    protected override void Start() => StartRoutine(LoadBattle());

    private IEnumerator LoadBattle()
    {
        yield return SceneManager.LoadAsync(GameScenes.Battle, LoadMode.Additive);
        foreach (var placeholder in toDestroy)
        {
            Destroy(placeholder);
        }
    }
}
