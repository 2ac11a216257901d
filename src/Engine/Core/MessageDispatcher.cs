using System.Linq.Expressions;
using System.Reflection;

namespace Ringfall.Engine;

/// <summary>
/// Calls operations by name (animation events, delayed calls, messages). Each (type, name) pair is looked up
/// once and kept as a compiled delegate; a name no component has is logged once.
/// </summary>
public static class MessageDispatcher
{
    private sealed class Target
    {
        public Action<Component>? NoArgument;
        public Action<Component, object?>? OneArgument;
    }

    private static readonly Dictionary<(Type, string), Target?> cache = new();
    // One format for both owners (a type or an object's name), so the log keeps one line per owner and name.
    private static readonly Func<string, string, string> missingLine = static (owner, name) => "no operation '" + name + "' on " + owner;

    /// <summary>Logs, once per owner and name, that an operation is missing.</summary>
    internal static void ReportMissing(string owner, string methodName) => Log.Once(LogLevel.Warning, owner, methodName, missingLine);

    /// <summary>Calls the named operation on one component; false when the component has none of that name.</summary>
    public static bool Call(Component component, string methodName, object? argument = null)
    {
        var target = Find(component.GetType(), methodName);
        if (target == null)
        {
            return false;
        }
        try
        {
            if (target.NoArgument != null)
            {
                target.NoArgument(component);
            }
            else
            {
                target.OneArgument!(component, argument);
            }
        }
        catch (Exception e)
        {
            Log.Error(component + "." + methodName + ": " + e);
        }
        return true;
    }

    /// <summary>Calls the named operation on every component of the object that has it; logs once when none has.</summary>
    public static void Send(SceneObject obj, string methodName, object? argument = null)
    {
        bool any = false;
        for (int i = 0; i < obj.components.Count; i++)
        {
            var c = obj.components[i];
            if (!c.IsDestroyed && Call(c, methodName, argument))
            {
                any = true;
            }
        }
        if (!any)
        {
            ReportMissing(obj.name, methodName);
        }
    }

    /// <summary>Whether the component's type has an operation of that name the dispatcher can call.</summary>
    public static bool Has(Type type, string methodName) => Find(type, methodName) != null;

    private static Target? Find(Type type, string methodName)
    {
        if (cache.TryGetValue((type, methodName), out var known))
        {
            return known;
        }
        Target? made = null;
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            var methods = t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            foreach (var method in methods)
            {
                if (method.Name != methodName || method.IsGenericMethodDefinition)
                {
                    continue;
                }
                var parameters = method.GetParameters();
                if (parameters.Length == 0)
                {
                    made = new Target { NoArgument = CompileNoArgument(type, method) };
                    break;
                }
                if (parameters.Length == 1)
                {
                    made = new Target { OneArgument = CompileOneArgument(type, method, parameters[0].ParameterType) };
                }
            }
            if (made != null)
            {
                break;
            }
        }
        cache[(type, methodName)] = made;
        return made;
    }

    private static Action<Component> CompileNoArgument(Type type, MethodInfo method)
    {
        var self = Expression.Parameter(typeof(Component), "self");
        var call = Expression.Call(Expression.Convert(self, type), method);
        return Expression.Lambda<Action<Component>>(call, self).Compile();
    }

    private static Action<Component, object?> CompileOneArgument(Type type, MethodInfo method, Type parameterType)
    {
        var self = Expression.Parameter(typeof(Component), "self");
        var argument = Expression.Parameter(typeof(object), "argument");
        Expression value = parameterType.IsValueType
            ? Expression.Condition(
                Expression.Equal(argument, Expression.Constant(null)),
                Expression.Default(parameterType),
                Expression.Convert(argument, parameterType))
            : Expression.TypeAs(argument, parameterType);
        var call = Expression.Call(Expression.Convert(self, type), method, value);
        return Expression.Lambda<Action<Component, object?>>(call, self, argument).Compile();
    }
}
