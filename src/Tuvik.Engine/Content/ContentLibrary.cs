using System.Collections.Concurrent;

namespace Tuvik.Engine.Content;

/// <summary>
/// The content folder. Paths are relative to it and use forward slashes. Files are read when first needed and what is
/// made of them is kept, so one library serves many games in turn. Files may be read and loaded from any thread.
/// </summary>
public sealed class ContentLibrary
{
    private readonly string? root;
    private readonly SortedSet<string> files = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, string> addedTexts = [];
    private readonly ConcurrentDictionary<(Type, string), object> loaded = [];
    private readonly ConcurrentDictionary<string, bool> used = [];
    private readonly ConcurrentDictionary<string, Dictionary<string, string>> pathsByName = [];

    /// <param name="root">The folder on disk, or null for a library that holds only what is added to it.</param>
    public ContentLibrary(string? root = null)
    {
        this.root = root;
        if (root is not null)
        {
            files.UnionWith(Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/')));
        }
    }

    public IEnumerable<string> Files => files;

    /// <summary>The files that nothing has read so far.</summary>
    public IEnumerable<string> UnusedFiles => files.Where(file => !used.ContainsKey(file));

    /// <summary>Finds the content folder: beside a published program, or above a build's output.</summary>
    public static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new Place("content").Error($"there is no such folder in or above {AppContext.BaseDirectory}");
    }

    /// <summary>Adds or replaces a file that exists only in memory.</summary>
    public void Add(string path, string text)
    {
        addedTexts[path] = text;
        if (files.Add(path))
        {
            pathsByName.Clear();
            return;
        }

        foreach (var key in loaded.Keys.Where(key => key.Item2 == path))
        {
            loaded.TryRemove(key, out _);
        }
    }

    public bool Has(string path) => files.Contains(path);

    /// <summary>The paths of all files in and below a folder, in order.</summary>
    public IEnumerable<string> FilesIn(string folder) => files.GetViewBetween($"{folder}/", $"{folder}/\uffff");

    /// <summary>The files in and below a folder by their bare names, which must differ from each other.</summary>
    public IReadOnlyDictionary<string, string> NamesIn(string folder) => pathsByName.GetOrAdd(folder, IndexNames);

    /// <summary>The path of the file in or below a folder whose bare name a node gives.</summary>
    public string Resolve(string folder, string kind, Node name) =>
        NamesIn(folder).GetValueOrDefault(name.Text) ?? throw name.Place.Unknown(kind, name.Text, NamesIn(folder).Keys);

    public string ReadText(string path)
    {
        if (!Has(path))
        {
            throw PlaceOf(path).Unknown("file", path, files);
        }

        used[path] = true;
        return Peek(path);
    }

    /// <summary>Reads one of the <see cref="Files"/> without counting it as used.</summary>
    public string Peek(string path) => addedTexts.GetValueOrDefault(path) ?? File.ReadAllText(Path.Combine(root!, path));

    public Node ReadYaml(string path) => Load(path, static (content, path) => Yaml.Parse(content.ReadText(path), PlaceOf(path).File));

    /// <summary>The one <typeparamref name="T"/> of a key (usually a path), made on first use.</summary>
    public T Load<T>(string key, Func<ContentLibrary, string, T> make)
        where T : class =>
        (T)(loaded.TryGetValue((typeof(T), key), out var known) ? known : loaded.GetOrAdd((typeof(T), key), make(this, key)));

    /// <summary>The first line of a file, for reporting a mistake in it.</summary>
    public static Place PlaceOf(string path) => new($"content/{path}");

    private Dictionary<string, string> IndexNames(string folder)
    {
        var index = new Dictionary<string, string>();
        foreach (var path in FilesIn(folder))
        {
            var name = Path.GetFileNameWithoutExtension(path);
            if (!index.TryAdd(name, path))
            {
                throw PlaceOf(path).Error($"the name '{name}' is already taken by {index[name]}");
            }
        }

        return index;
    }
}
