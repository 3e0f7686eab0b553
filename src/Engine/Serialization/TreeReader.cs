/*
 * Turns one JSON file into a tree of game objects in two passes that share one reader's state. In
 * the first, Describe and AddChildren call each other down the tree, creating objects, adding
 * components and queueing each component's JSON fields. Once the whole tree stands, ReadTree sets
 * the queued fields through ValueReader. ReadScene takes the same path, then detaches the children
 * of the root it gets.
 */
using System.Text.Json;

namespace Engine;

/// <summary>
/// Builds the object tree of a template or scene file outside the scene. docs/engine.md has the format.
/// </summary>
internal sealed class TreeReader
{
    private static readonly ValueReader Plain = new(owner: null);

    private readonly List<(Component Component, JsonElement Fields)> _unpopulated = [];
    /// <summary>
    /// Kept only for the error message. It is null until the first Describe, so an earlier failure
    /// is reported under the file's name.
    /// </summary>
    private GameObject? _reading;

    public static GameObject ReadTemplate(AssetFile file)
    {
        var reader = new TreeReader();
        try
        {
            return reader.ReadTree(file.ReadJson(), file.Name);
        }
        catch (InvalidDataException exception)
        {
            throw file.Error($"at '{reader._reading?.Transform.Path ?? file.Name}': {exception.Message}", exception);
        }
    }

    /// <summary>A scene file reads like a template whose children are the scene's roots.</summary>
    public static GameObject[] ReadScene(AssetFile file)
    {
        Transform[] roots = ReadTemplate(file).Transform.Children.ToArray();
        // References were resolved while the roots still hung here, so '/Lamp/Bulb' starts at the
        // file's root and goes through the scene root Lamp.
        Array.ForEach(roots, root => root.LeaveParent());
        return Array.ConvertAll(roots, root => root.GameObject);
    }

    /// <summary>
    /// The first entry wins when a key is repeated. An absent key gives null, but a key that holds
    /// JSON null throws.
    /// </summary>
    private static string? OptionalText(JsonElement json, string key) =>
        ValueReader.Members(json).Where(entry => entry.NameEquals(key)).Select(entry => Plain.Read<string>(entry.Value))
            .FirstOrDefault();

    private static GameObject Create(JsonElement json, string name, GameObject? parent)
    {
        // A clone is not given the parent's layer; only a plain new object takes it, or 0 at the
        // root.
        GameObject created = OptionalText(json, "template") is { } path
            ? TreeCloner.Clone(
                Resources.Load<GameObject>(path) ?? throw new InvalidDataException($"no template at '{path}'")).Root
            : new GameObject(name, new Transform()) { Layer = parent?.Layer ?? 0 };
        created.Name = name;
        created.Transform.SetParent(parent?.Transform, worldPositionStays: false);
        return created;
    }

    private GameObject ReadTree(JsonElement json, string defaultName)
    {
        GameObject root = Create(json, OptionalText(json, "name") ?? defaultName, parent: null);
        Describe(root, json);

        // Fields come last, so that a reference may point at anything in the file.
        foreach ((Component component, JsonElement fields) in _unpopulated)
        {
            _reading = component.GameObject;
            new ValueReader(component.Transform)
                .Populate(component is Transform ? component.Transform : component, fields);
        }

        return root;
    }

    private void Describe(GameObject gameObject, JsonElement json)
    {
        _reading = gameObject;
        foreach (JsonProperty entry in ValueReader.Members(json))
        {
            switch (entry.Name)
            {
                case "active":
                    gameObject.SetActive(Plain.Read<bool>(entry.Value));
                    break;
                case "layer":
                    gameObject.Layer = Plain.Read<int>(entry.Value) is >= 0 and < GameObject.LayerCount and var layer
                        ? layer
                        : throw new InvalidDataException($"there is no layer {entry.Value}");
                    break;
                case "tag":
                    gameObject.Tag = Plain.Read<string>(entry.Value);
                    break;
                case "components":
                    AddComponents(gameObject, entry.Value);
                    break;
                case not ("name" or "template" or "children"):
                    throw new InvalidDataException($"unknown key '{entry.Name}'");
            }
        }

        // Children wait until the loop is over, so the key order does not matter: with "children"
        // listed before "layer": 5, a new plain child still starts on layer 5.
        if (json.TryGetProperty("children", out JsonElement children))
        {
            AddChildren(gameObject, children);
        }
    }

    private void AddComponents(GameObject gameObject, JsonElement components)
    {
        foreach (JsonProperty entry in ValueReader.Members(components))
        {
            Type type = Runtime.Current.Types.Find(entry.Name, typeof(Component));
            // A component that came with a template is reused, so the file's fields change it
            // instead of adding a second one.
            _unpopulated.Add((gameObject.GetComponent(type) ?? gameObject.AddComponent(type), entry.Value));
        }
    }

    private void AddChildren(GameObject parent, JsonElement children)
    {
        // A child named like one that came with the base template adjusts that one.
        Transform[] inherited = parent.Transform.Children.ToArray();
        foreach (JsonElement json in ValueReader.Items(children))
        {
            // Describing the previous child moved this on. A child without a name is reported at
            // its parent.
            _reading = parent;
            string name = OptionalText(json, "name") ?? throw new InvalidDataException("a child has no name");
            // Only children present before the loop can match, so two new entries named Lamp make
            // two objects.
            GameObject? adjusted = Array.Find(inherited, child => child.Name == name)?.GameObject;
            Describe(adjusted ?? Create(json, name, parent), json);
        }
    }
}
