using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quorvane.Tests;

/// <summary>
/// Remembers the static fields of an assembly and puts them back, so that singletons and event tables do not leak
/// from one test into the next. A writable field gets its first value back (a new one, if that was one of the
/// assembly's own objects), and a collection that started empty is emptied.
/// </summary>
internal sealed class StaticState
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly List<Action> _restorers = [];

    public StaticState(Assembly assembly)
    {
        // Walking up the base classes reaches the closed generic singleton bases.
        IEnumerable<FieldInfo> fields = assembly.GetTypes()
            .SelectMany(SelfAndBases)
            .Distinct()
            .Where(type => type.Assembly == assembly && !type.ContainsGenericParameters && !IsGenerated(type))
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => !field.IsLiteral);
        foreach (FieldInfo field in fields)
        {
            Remember(field, assembly);
        }
    }

    public void Restore() => _restorers.ForEach(restore => restore());

    private static IEnumerable<Type> SelfAndBases(Type? type) =>
        type is null ? [] : [type, .. SelfAndBases(type.BaseType)];

    private static bool IsGenerated(Type? type) =>
        type is not null && (type.IsDefined(typeof(CompilerGeneratedAttribute)) || IsGenerated(type.DeclaringType));

    private void Remember(FieldInfo field, Assembly assembly)
    {
        object? first = field.GetValue(null);
        Type? type = first?.GetType();
        if (first is IEnumerable items && !items.Cast<object>().Any() && type!.GetMethod("Clear", []) is { } clear)
        {
            _restorers.Add(() => clear.Invoke(first, null));
        }

        if (!field.IsInitOnly)
        {
            bool renew = type is { IsClass: true } && type.Assembly == assembly && type.GetConstructor([]) is not null;
            _restorers.Add(() => field.SetValue(null, renew ? Activator.CreateInstance(type!) : first));
        }
    }
}
