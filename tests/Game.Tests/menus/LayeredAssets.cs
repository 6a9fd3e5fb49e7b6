using Brambleguard.Engine.Storage;

namespace Brambleguard.Game.Tests.Menus;

/// <summary>Files of a test's own source over the shipped game data: a path the first source has comes from it,
/// any other from the second.</summary>
internal sealed class LayeredAssets(IAssetSource first, IAssetSource then) : IAssetSource
{
    public bool Exists(string path) => first.Exists(path) || then.Exists(path);

    public string ReadText(string path) => first.Exists(path) ? first.ReadText(path) : then.ReadText(path);

    public byte[] ReadBytes(string path) => first.Exists(path) ? first.ReadBytes(path) : then.ReadBytes(path);

    public IReadOnlyList<string> List(string folder, string extension) =>
        [.. first.List(folder, extension).Union(then.List(folder, extension)).Order(StringComparer.Ordinal)];
}
