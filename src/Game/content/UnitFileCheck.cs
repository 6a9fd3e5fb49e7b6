using System.Reflection;
using Brambleguard.Engine.Objects;
using Brambleguard.Engine.Rendering.Art;

namespace Brambleguard.Game;

/// <summary>Checks the unit files: each reads, is named after its kind, shows only sprites its atlas has, and
/// holds every clip the game plays for its kind (plants and walkers, by the code's own clip tables); each kind
/// the game makes a template of has its file.</summary>
internal static class UnitFileCheck
{
    public static IEnumerable<ContentProblem> CheckAll(IAssetSource assets, ArtLibrary art)
    {
        var classes = GameUnitClasses();
        foreach (var kind in PlantTemplates.Kinds.Concat(classes.Keys).Distinct())
        {
            if (!assets.Exists(UnitRig.PathOf(kind)))
            {
                yield return new ContentProblem(UnitRig.PathOf(kind), 0, "kind", $"the game builds {kind} units, but their file is missing");
            }
        }

        foreach (var path in assets.List(UnitRig.Folder, ".json"))
        {
            foreach (var problem in Check(path, assets.ReadText(path), art, classes))
            {
                yield return problem;
            }
        }
    }

    private static IEnumerable<ContentProblem> Check(string path, string json, ArtLibrary art, Dictionary<string, Type> classes)
    {
        var lines = JsonLines.Of(json);
        UnitRig rig;
        try
        {
            rig = UnitRig.Parse(path, json);
        }
        catch (UnitRigException e)
        {
            return [new ContentProblem(path, e.Line > 0 ? e.Line : lines.LineOf(e.Field), e.Field, e.Message[(path.Length + 2)..])];
        }

        var problems = new List<ContentProblem>();
        void Report(string field, string message) => problems.Add(new ContentProblem(path, lines.LineOf(field), field, message));

        var kind = Path.GetFileNameWithoutExtension(path);
        if (rig.Kind != kind)
        {
            Report("kind", $"the file of {kind} units says kind \"{rig.Kind}\"");
        }

        for (var i = 0; i < rig.Parts.Count; i++)
        {
            var part = rig.Parts[i];
            if (art.Sprite($"{rig.Atlas}/{part.Sprite}") is null)
            {
                Report(JsonLines.Field(JsonLines.Element("parts", i), "sprite"),
                    $"part \"{part.Name}\" shows \"{part.Sprite}\", which atlas \"{rig.Atlas}\" does not have");
            }
        }

        foreach (var clip in NeededClips(kind, classes).Where(name => rig.Clip(name) is null))
        {
            Report("clips", $"{kind} units play the clip \"{clip}\", which the file does not have");
        }

        return problems;
    }

    /// <summary>The clips the game plays for units of <paramref name="kind"/>; none are known for other kinds.</summary>
    private static IEnumerable<string> NeededClips(string kind, Dictionary<string, Type> classes)
    {
        if (PlantTemplates.Kinds.Contains(kind))
        {
            var left = PlantTemplates.PhasesWithoutClip.GetValueOrDefault(kind, []);
            return Enumerable.Range(0, BasePlant._animName.Length)
                .Where(phase => !left.Contains((PLANT_PHASE)phase))
                .Select(phase => BasePlant._animName[phase]);
        }

        if (!classes.TryGetValue(kind, out var unitClass) || !unitClass.IsAssignableTo(typeof(JumpEnemy)))
        {
            return [];
        }

        // The boss walker names its clips its own way, and a slot named "NO" is one it never plays.
        var names = unitClass.IsAssignableTo(typeof(Grumbar)) ? Grumbar._grumbarAnimName : JumpEnemy._animName;
        return JumpEnemy.MachineClips.Select(clip => names[(int)clip]).Where(name => name != "NO");
    }

    /// <summary>The unit class of each kind the game makes: its unit templates are static fields of the scene
    /// builders, made when their class is first used, so reading every such field makes them all (templates made
    /// elsewhere, by tests, are not the game's).</summary>
    private static Dictionary<string, Type> GameUnitClasses()
    {
        var classes = new Dictionary<string, Type>(StringComparer.Ordinal);
        var templates = typeof(UnitTemplates).Assembly.GetTypes()
            .Where(type => type is { IsAbstract: true, IsSealed: true })
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(field => field.FieldType == typeof(Template))
            .Select(field => field.GetValue(null)).OfType<Template>();
        foreach (var template in templates)
        {
            if (UnitTemplates.ClassOf(template) is { } unitClass)
            {
                classes[template.Name] = unitClass;
            }
        }

        return classes;
    }
}
