using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering;

namespace Brambleguard.Game;

/// <summary>
/// The battle scene's registry of object templates: plants, the sack, units by enemy slot, friendly bombers,
/// bosses, drops, explosions, effects and texts. The scene fills it; code reads it through the static
/// properties, which answer null while no battle scene lives. A slot that holds nothing creates nothing.
/// </summary>
public sealed class TemplateBank : Behaviour
{
    /// <summary>The live registry, or null.</summary>
    public static TemplateBank? _this;

    /// <summary>Plants by <see cref="PLANT_TYPE"/>; entries 0 and 7 stay empty.</summary>
    public Template?[] _plantTemplates = new Template?[10];

    public Template? _fertilizerTemplate;

    /// <summary>Units by enemy slot, 0 to 21.</summary>
    public Template?[] _enemyTemplates = new Template?[22];

    /// <summary>0 the friendly pilot, 1 the friendly heavy bomber.</summary>
    public Template?[] _goodPilotBase = new Template?[2];

    /// <summary>1 the captain, 2 the plant boss, 3 the cannon boss, 4 the king, 5 the vampire; 0 stays empty.</summary>
    public Template?[] _bossTemplates = new Template?[6];

    /// <summary>0 the air-bomb drop, 1 the bonus-box drop.</summary>
    public Template?[] _aeroTemplate = new Template?[2];

    /// <summary>The material of the plants' aiming dots.</summary>
    public Material? _mat;

    /// <summary>The shader and burn pattern of a walker that dies in fire.</summary>
    public ShaderKind _burnShader = ShaderKind.Burn;

    public Texture? _burnTexture;

    public Material? _matLine;

    /// <summary>Explosions by the kind the caller passes.</summary>
    public Template?[] _boom = [];

    public Template? _freeze;

    /// <summary>The slowdown cloud.</summary>
    public Template? _slow;

    /// <summary>One-shot effects: 0 sack idle, 1 sack hit, 2 plant landing, 3 box opened, 4 super shot, 5 plate
    /// broken, 6 plate idle.</summary>
    public Template?[] _fertelizerEffect = new Template?[7];

    public Template? _frog;

    public Template? _comicsTextTemplate;

    public Material? _bubleMaterial;

    public Material? _textMaterial;

    /// <summary>Speech bubbles by the caller's index.</summary>
    public Template?[] _bubleTexts = [];

    public Template? _pointText;

    static TemplateBank() => EngineState.RegisterReset(() => _this = null);

    public static Template?[]? plantTemplates => _this?._plantTemplates;

    public static Template? fertilizerTemplate => _this?._fertilizerTemplate;

    public static Template?[]? enemyTemplates => _this?._enemyTemplates;

    public static Template?[]? goodPilotBase => _this?._goodPilotBase;

    public static Template?[]? bossTemplates => _this?._bossTemplates;

    public static Template?[]? aeroTemplate => _this?._aeroTemplate;

    public static Material? mat => _this?._mat;

    public static ShaderKind? burnShader => _this?._burnShader;

    public static Texture? burnTexture => _this?._burnTexture;

    public static Material? matLine => _this?._matLine;

    public static Template?[]? boom => _this?._boom;

    public static Template? freeze => _this?._freeze;

    public static Template? slow => _this?._slow;

    public static Template?[]? fertelizerEffect => _this?._fertelizerEffect;

    public static Template? frog => _this?._frog;

    public static Template? comicsTextTemplate => _this?._comicsTextTemplate;

    public static Material? bubleMaterial => _this?._bubleMaterial;

    public static Material? textMaterial => _this?._textMaterial;

    public static Template?[]? bubleTexts => _this?._bubleTexts;

    public static Template? pointText => _this?._pointText;

    /// <summary>The template in slot <paramref name="index"/> of <paramref name="templates"/>; null for a missing
    /// registry, a slot outside the list or an empty slot.</summary>
    public static Template? At(Template?[]? templates, int index) =>
        templates is not null && (uint)index < (uint)templates.Length ? templates[index] : null;

    protected override void Awake() => _this = this;

    protected override void OnDestroy()
    {
        if (_this == this)
        {
            _this = null;
        }
    }
}
