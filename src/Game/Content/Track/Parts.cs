using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Physics;
using Quorvale.Engine.Rendering;
using Quorvale.Game.Content.Meshes;
using Quorvale.Game.Track;

namespace Quorvale.Game.Content.Track;

/// <summary>The small building blocks of track content: drawn parts and trigger volumes.</summary>
internal static class Parts
{
    /// <summary>A drawn part. Every part hands the curve to its material, so all of the track bends alike.</summary>
    public static GameObject Visual(Transform parent, string name, Mesh mesh, Material material, Vector3 localPosition)
    {
        var go = MeshPart.Place(parent, name, mesh, material, localPosition);
        go.AddComponent<SetShaderOffsets>();
        return go;
    }

    public static GameObject Visual(Transform parent, string name, Mesh mesh, Material material, Vector3 localPosition, Vector3 localEuler)
    {
        var go = Visual(parent, name, mesh, material, localPosition);
        go.Transform.LocalEulerAngles = localEuler;
        return go;
    }

    public static GameObject Visual(Transform parent, string name, Mesh mesh, Material material, Vector3 localPosition, Vector3 localEuler, Vector3 scale)
    {
        var go = Visual(parent, name, mesh, material, localPosition, localEuler);
        go.Transform.LocalScale = scale;
        return go;
    }

    /// <summary>A trigger volume on its own object.</summary>
    public static GameObject Trigger(Transform parent, string name, string tag, Vector3 localCentre, Vector3 size)
    {
        var go = new GameObject(name, parent) { Tag = tag };
        go.Transform.LocalPosition = localCentre;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        return go;
    }

    /// <summary>A trigger volume on an existing object (the object's own tag decides what it is).</summary>
    public static BoxCollider TriggerOn(GameObject go, Vector3 centre, Vector3 size)
    {
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = centre;
        box.Size = size;
        return box;
    }

    /// <summary>A solid volume the runner stands on or is stopped by.</summary>
    public static GameObject Solid(Transform parent, string name, Vector3 localCentre, Vector3 size)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localCentre;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }
}
