using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;

namespace Quorvane.Tests;

/// <summary>
/// The references between an assembly's own top-level types, read from its metadata and IL without loading it, and
/// the source folder each type is written in: from the portable PDB's documents of its methods, or from its
/// declaration for a type with no method body (an enum, an interface, a class of constants).
/// </summary>
internal sealed partial class TypeReferences
{
    private static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value, code => code.OperandType);

    private readonly PEReader _pe;
    private readonly MetadataReader _metadata;
    private readonly Dictionary<TypeDefinitionHandle, HashSet<string>> _folders = [];
    private readonly HashSet<(string From, string To)> _arrows = [];

    private TypeReferences(PEReader pe, MetadataReader pdb, string sourceRoot)
    {
        _pe = pe;
        _metadata = pe.GetMetadataReader();
        foreach (MethodDefinitionHandle method in _metadata.MethodDefinitions)
        {
            if (DocumentOf(pdb, method) is { } path && FolderOf(path, sourceRoot) is { } folder)
            {
                FoldersOf(TopLevel(_metadata.GetMethodDefinition(method).GetDeclaringType())).Add(folder);
            }
        }

        Dictionary<string, string> declared = DeclaredFolders(sourceRoot);
        foreach (TypeDefinitionHandle type in _metadata.TypeDefinitions)
        {
            if (FoldersOf(type).Count == 0 && declared.TryGetValue(NameOf(type), out string? folder))
            {
                FoldersOf(type).Add(folder);
            }

            Read(type);
        }

        // The readers close with their files, so what is kept are names.
        Folders = _folders
            .SelectMany(entry => entry.Value.Select(folder => (Name: NameOf(entry.Key), Folder: folder)))
            .ToLookup(entry => entry.Name, entry => entry.Folder);
        Unplaced =
        [
            .. _metadata.TypeDefinitions
                .Where(type => _metadata.GetTypeDefinition(type).GetDeclaringType().IsNil && FoldersOf(type).Count == 0)
                .Select(NameOf)
                .Where(name => !name.StartsWith('<') && !name.StartsWith("System.") && !name.StartsWith("Microsoft.")),
        ];
    }

    /// <summary>Each own type and an own type it names, by full name.</summary>
    public IReadOnlySet<(string From, string To)> Arrows => _arrows;

    /// <summary>The folders each placed type is written in, by full name.</summary>
    public ILookup<string, string> Folders { get; }

    /// <summary>The own types of no folder, other than the compiler's.</summary>
    public IReadOnlyList<string> Unplaced { get; }

    /// <param name="sourceRoot">The folder whose subfolders are the folders, with a trailing separator.</param>
    public static TypeReferences Read(string assembly, string sourceRoot)
    {
        using var pe = new PEReader(File.OpenRead(assembly));
        using var pdb = MetadataReaderProvider.FromPortablePdbStream(
            File.OpenRead(Path.ChangeExtension(assembly, ".pdb")));
        return new TypeReferences(pe, pdb.GetMetadataReader(), sourceRoot);
    }

    private HashSet<string> FoldersOf(TypeDefinitionHandle type)
    {
        type = TopLevel(type);
        return _folders.TryGetValue(type, out HashSet<string>? folders) ? folders : _folders[type] = [];
    }

    private static string? DocumentOf(MetadataReader pdb, MethodDefinitionHandle method)
    {
        MethodDebugInformation information = pdb.GetMethodDebugInformation(method);

        // A method whose lines lie in more than one file names them at its sequence points instead.
        DocumentHandle document = information.Document.IsNil
            ? information.GetSequencePoints().Select(point => point.Document).FirstOrDefault()
            : information.Document;
        return document.IsNil ? null : pdb.GetString(pdb.GetDocument(document).Name);
    }

    /// <summary>The first folder under the root, or null for a file the compiler made elsewhere.</summary>
    private static string? FolderOf(string path, string sourceRoot)
    {
        path = Path.GetFullPath(path);
        return path.StartsWith(sourceRoot, StringComparison.Ordinal)
            ? path[sourceRoot.Length..].Split(Path.DirectorySeparatorChar)[0]
            : null;
    }

    /// <summary>The folders of the files that declare each top-level type, by full name.</summary>
    private static Dictionary<string, string> DeclaredFolders(string sourceRoot)
    {
        Dictionary<string, string> folders = [];
        foreach (string file in Directory.EnumerateFiles(sourceRoot, "*.cs", SearchOption.AllDirectories))
        {
            string text = File.ReadAllText(file);
            string prefix = FileNamespace().Match(text) is { Success: true } space ? space.Groups[1].Value + "." : "";
            foreach (Match declaration in TopLevelDeclaration().Matches(text))
            {
                folders.TryAdd(prefix + declaration.Groups[1].Value, FolderOf(file, sourceRoot)!);
            }
        }

        return folders;
    }

    [GeneratedRegex(@"^namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex FileNamespace();

    // Top-level declarations start their line; nested ones are indented.
    [GeneratedRegex(
        @"^(?:[a-z]+\s+)*(?:class|struct|interface|enum|record(?:\s+struct|\s+class)?|delegate\s+\S+)\s+(\w+)",
        RegexOptions.Multiline)]
    private static partial Regex TopLevelDeclaration();
}
