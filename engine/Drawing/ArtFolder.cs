using System.Reflection;

namespace Parlour.Engine;

/// <summary>A folder of SVG files that were built into an assembly.</summary>
public sealed class ArtFolder
{
    private readonly Assembly _assembly;
    private readonly string _folder;
    private readonly HashSet<string> _files;

    private ArtFolder(Assembly assembly, string folder) =>
        (_assembly, _folder, _files) = (assembly, folder, [.. assembly.GetManifestResourceNames()]);

    /// <summary>The sprite of the file "<paramref name="name"/>.svg". It is not read until it is first drawn.</summary>
    public Sprite this[string name] => _files.TryGetValue($"{_folder}/{name}.svg", out string? path)
        ? new SvgSprite(_assembly, path)
        : throw new FileNotFoundException($"There is no {_folder}/{name}.svg in {_assembly.GetName().Name}.");

    /// <summary>
    /// Reads every SVG file built into the assembly, side by side, so that the first frames that draw them need not. Safe on
    /// any thread; a file is only ever read once.
    /// </summary>
    public static void ReadAll(Assembly assembly)
    {
        var files = assembly.GetManifestResourceNames()
            .Where(path => path.EndsWith(".svg", StringComparison.Ordinal))
            .Select(path => new SvgSprite(assembly, path));
        Parallel.ForEach(files, static file => file.Read());
    }

    /// <summary>A folder, given by its path in the project that <typeparamref name="T"/> belongs to.</summary>
    public static ArtFolder Of<T>(string folder) => new(typeof(T).Assembly, folder);
}
