using System.Collections.Concurrent;
using System.Reflection;

namespace Wuzzletop.Engine.Scenes;

/// <summary>
/// Public methods reached by their name, as scenes, timelines and animation events call them.
/// A method takes no argument or one; look-ups are cached per type and name.
/// </summary>
public static class ByName
{
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> cache = new();

    public static MethodInfo? Find(Type type, string method) =>
        cache.GetOrAdd((type, method), static key =>
        {
            foreach (var m in key.Item1.GetMethods(BindingFlags.Public | BindingFlags.Instance))
                if (m.Name == key.Item2 && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition)
                    return m;
            return null;
        });

    /// <summary>Calls the method when the component has it; true when it did.</summary>
    public static bool Invoke(Component target, string method, object? argument)
    {
        var info = Find(target.GetType(), method);
        if (info == null)
            return false;
        var parameters = info.GetParameters();
        try
        {
            if (parameters.Length == 0)
                info.Invoke(target, null);
            else
                info.Invoke(target, [Convert(argument, parameters[0])]);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            Platform.Log.Exception(e.InnerException);
        }
        return true;
    }

    static object? Convert(object? argument, ParameterInfo parameter)
    {
        var type = parameter.ParameterType;
        if (argument == null)
            return parameter.HasDefaultValue ? parameter.DefaultValue : type.IsValueType ? Activator.CreateInstance(type) : null;
        if (type.IsInstanceOfType(argument))
            return argument;
        if (type.IsEnum && argument is int i)
            return Enum.ToObject(type, i);
        return System.Convert.ChangeType(argument, type, System.Globalization.CultureInfo.InvariantCulture);
    }
}
