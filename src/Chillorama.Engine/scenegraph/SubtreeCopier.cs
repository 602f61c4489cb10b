using System.Reflection;

namespace Chillorama.Engine;

/// <summary>
/// The deep copy behind <see cref="Scene.Instantiate"/>: a template's whole subtree, object by object with
/// its name, tag, layer, active flag, pose and a copy of each component's values; then every reference in
/// the copy that pointed into the template's subtree is re-pointed at the copy's own part, and references
/// elsewhere stay as they are. It only copies: when the copy's creation steps run is the scene's business.
/// </summary>
internal sealed class SubtreeCopier(Scene scene)
{
    // One map serves every copy; a copy made while another is being made (a creation step that copies)
    // gets one of its own.
    Dictionary<object, object>? _spareMap = new(ReferenceEqualityComparer.Instance);

    /// <summary>A copy of <paramref name="template"/> as a new root of the scene, placed where the template
    /// stands in the world.</summary>
    public GameObject Copy(GameObject template)
    {
        var map = _spareMap ?? new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        _spareMap = null;
        try
        {
            var copy = CopyTree(template, null, map);
            foreach (var pair in map)
                if (pair.Value is Component c) RemapReferences(c, map);
            return copy;
        }
        finally
        {
            map.Clear();
            _spareMap = map;
        }
    }

    /// <summary>The name a copy of <paramref name="template"/> gets.</summary>
    public static string CopyName(GameObject template) => template.Name + "(Clone)";

    GameObject CopyTree(GameObject source, Transform? parent, Dictionary<object, object> map)
    {
        var name = parent is null ? CopyName(source) : source.Name;
        var copy = new GameObject(scene, name, parent) { Tag = source.Tag, Layer = source.Layer };
        if (!source.ActiveSelf) copy.SetActive(false);
        var t = source.Transform;
        if (parent is null)
        {
            copy.Transform.LocalPosition = t.Position;
            copy.Transform.LocalRotation = t.Rotation;
            copy.Transform.LocalScale = t.LossyScale;
        }
        else
        {
            copy.Transform.LocalPosition = t.LocalPosition;
            copy.Transform.LocalRotation = t.LocalRotation;
            copy.Transform.LocalScale = t.LocalScale;
        }
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        var components = source.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            var cc = c.CloneForCopy();
            map[c] = cc;
            copy.Add(cc);
        }
        var children = source.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
            CopyTree(children[i].GameObject, copy.Transform, map);
        return copy;
    }

    static readonly Dictionary<Type, FieldInfo[]> ReferenceFields = [];

    /// <summary>
    /// Points the copy's references into the copied subtree at the copies. Arrays and lists are given to the
    /// copy as its own (a copy filling its slot list must not fill the template's), with their elements
    /// re-pointed the same way. Fields are matched by what they hold, so interface-typed ones count too.
    /// </summary>
    static void RemapReferences(Component c, Dictionary<object, object> map)
    {
        foreach (var f in ReferenceFieldsOf(c.GetType()))
        {
            var value = f.GetValue(c);
            if (value is null) continue;
            if (map.TryGetValue(value, out var replacement)) f.SetValue(c, replacement);
            else if (value is Array array) f.SetValue(c, RemappedArray(array, map));
            else if (IsList(value.GetType())) f.SetValue(c, RemappedList((System.Collections.IList)value, map));
        }
    }

    static Array RemappedArray(Array source, Dictionary<object, object> map)
    {
        var copy = (Array)source.Clone();
        if (copy.Rank != 1 || copy.GetType().GetElementType()!.IsValueType) return copy;
        for (var i = 0; i < copy.Length; i++)
            if (copy.GetValue(i) is { } e && map.TryGetValue(e, out var r)) copy.SetValue(r, i);
        return copy;
    }

    static System.Collections.IList RemappedList(System.Collections.IList source, Dictionary<object, object> map)
    {
        var copy = (System.Collections.IList)Activator.CreateInstance(source.GetType(), source)!;
        for (var i = 0; i < copy.Count; i++)
            if (copy[i] is { } e && map.TryGetValue(e, out var r)) copy[i] = r;
        return copy;
    }

    static bool IsList(Type t) => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>);

    static FieldInfo[] ReferenceFieldsOf(Type type)
    {
        lock (ReferenceFields)
        {
            if (ReferenceFields.TryGetValue(type, out var cached)) return cached;
            var list = new List<FieldInfo>();
            for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (!f.FieldType.IsValueType && f.FieldType != typeof(string) && !typeof(Delegate).IsAssignableFrom(f.FieldType))
                        list.Add(f);
            var result = list.ToArray();
            ReferenceFields[type] = result;
            return result;
        }
    }
}
