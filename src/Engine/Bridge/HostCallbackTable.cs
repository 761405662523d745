using System.Reflection;

namespace Quorvale.Engine.Bridge;

/// <summary>
/// The host-callable methods of one behaviour type, found once by reflection and then called
/// through delegates. Also remembers the names of unmarked one-string methods, so a refusal
/// can say why.
/// </summary>
internal sealed class HostCallbackTable
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly MethodInfo BindMethod =
        typeof(HostCallbackTable).GetMethod(nameof(BindTyped), BindingFlags.NonPublic | BindingFlags.Static)!;

    private readonly Dictionary<string, Action<Behaviour, string>> callbacks = new(StringComparer.Ordinal);
    private readonly HashSet<string> unmarked = new(StringComparer.Ordinal);
    private readonly List<string> problems = new();

    public HostCallbackTable(Type type)
    {
        // Walk the chain by hand: private methods of base classes are not listed on the derived type.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(Declared))
            {
                var marked = Attribute.IsDefined(method, typeof(HostCallbackAttribute), inherit: true);
                var fits = TakesOneString(method);
                if (marked && fits && method.ReturnType == typeof(void))
                {
                    // The most derived declaration wins; a virtual call dispatches to it anyway.
                    if (!callbacks.ContainsKey(method.Name)) callbacks[method.Name] = Bind(method);
                }
                else if (marked)
                {
                    problems.Add($"HostBridge: {t.Name}.{method.Name} is marked as a host callback but does not take one string and return nothing; ignored.");
                    unmarked.Add(method.Name);
                }
                else
                {
                    unmarked.Add(method.Name);
                }
            }
        }
    }

    /// <summary>Logs, the first time only, the marked methods that cannot be called.</summary>
    public void TellProblemsOnce()
    {
        for (var i = 0; i < problems.Count; i++) Log.Write(problems[i]);
        problems.Clear();
    }

    public bool TryGet(string methodName, out Action<Behaviour, string> callback) =>
        callbacks.TryGetValue(methodName, out callback!);

    /// <summary>True when the type has a method of that name that the host may not call.</summary>
    public bool HasUnmarked(string methodName) => unmarked.Contains(methodName);

    private static bool TakesOneString(MethodInfo method)
    {
        if (method.IsGenericMethodDefinition) return false;
        var parameters = method.GetParameters();
        return parameters.Length == 1 && parameters[0].ParameterType == typeof(string);
    }

    private static Action<Behaviour, string> Bind(MethodInfo method) =>
        (Action<Behaviour, string>)BindMethod.MakeGenericMethod(method.DeclaringType!).Invoke(null, [method])!;

    private static Action<Behaviour, string> BindTyped<T>(MethodInfo method) where T : class
    {
        var call = method.CreateDelegate<Action<T, string>>();
        return (behaviour, argument) => call((T)(object)behaviour, argument);
    }
}
