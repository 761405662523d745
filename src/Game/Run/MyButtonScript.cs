/*
 * On a mouse press, plays the click sound and schedules a method of another behaviour, found by
 * reflection from its name. The delegate is kept with the target and name it was made for, so
 * changing either field causes a new lookup at the next press.
 */
using System.Reflection;
using Quorvale.Engine;
using Quorvale.Engine.Audio;

namespace Quorvale.Game.Run;

/// <summary>Makes an object with a collider a pressable button that calls a method by name.</summary>
public sealed class MyButtonScript : Behaviour
{
    private const float CallDelay = 0.2f;
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public Behaviour? scriptToCall;
    public string methodToInvoke = "";
    public AudioSource? soundOnClick;

    private Action? bound;
    private Behaviour? boundTarget;
    private string boundName = "";

    protected override void OnMouseDown()
    {
        if (scriptToCall == null || scriptToCall.IsDestroyed) return;
        soundOnClick?.Play();
        var method = Resolve(scriptToCall);
        if (method != null) scriptToCall.Invoke(method, CallDelay);
    }

    /// <summary>The named parameterless method of the target, looked up once per target and name.</summary>
    private Action? Resolve(Behaviour target)
    {
        if (bound != null && boundTarget == target && boundName == methodToInvoke) return bound;
        // Cleared first, so a failed lookup is not kept: the next press searches and logs again.
        bound = null;
        boundTarget = target;
        boundName = methodToInvoke;
        // Matches only an overload without parameters; non-public methods count too, but not those
        // private to a base class.
        var info = string.IsNullOrEmpty(methodToInvoke) ? null : target.GetType().GetMethod(methodToInvoke, Instance, Type.EmptyTypes);
        if (info == null || info.ReturnType != typeof(void))
        {
            Log.Write($"MyButtonScript on '{Name}': {target.GetType().Name} has no method '{methodToInvoke}'.");
            return null;
        }
        bound = (Action)Delegate.CreateDelegate(typeof(Action), target, info);
        return bound;
    }
}
