namespace Quorvale.Engine;

/// <summary>
/// Loads scenes of the build list by name or index. A load requested during a frame happens after
/// the frame's destroys; every object that does not survive loads is destroyed first.
/// </summary>
public static class SceneManager
{
    private static readonly List<SceneDefinition> BuildList = new();
    private static int pendingIndex = -1;
    private static Action? pendingRestart;

    public static string ActiveSceneName { get; private set; } = "";

    public static int ActiveSceneIndex { get; private set; } = -1;

    public static int SceneCount => BuildList.Count;

    /// <summary>Raised after a scene has been built and woken, with its name.</summary>
    public static event Action<string>? Loaded;

    public static void SetBuildList(IEnumerable<SceneDefinition> scenes)
    {
        BuildList.Clear();
        BuildList.AddRange(scenes);
    }

    public static void LoadScene(string name)
    {
        var index = IndexOf(name);
        if (index < 0)
        {
            Log.Write($"Scene '{name}' couldn't be loaded because it is not in the build list.");
            return;
        }
        pendingIndex = index;
    }

    public static void LoadScene(int index)
    {
        if (index < 0 || index >= BuildList.Count)
        {
            Log.Write($"Scene with build index {index} couldn't be loaded because it is not in the build list.");
            return;
        }
        pendingIndex = index;
    }

    /// <summary>
    /// A fresh start, after this frame: every object goes, kept ones included; then
    /// <paramref name="beforeBuild"/> runs (to put process state back) and the scene is built.
    /// </summary>
    public static void Restart(int index, Action beforeBuild)
    {
        LoadScene(index);
        if (pendingIndex == index) pendingRestart = beforeBuild;
    }

    public static int IndexOf(string name)
    {
        for (var i = 0; i < BuildList.Count; i++)
        {
            if (BuildList[i].Name == name) return i;
        }
        return -1;
    }

    /// <summary>Loads a scene right now; hosts use it for the first scene.</summary>
    public static void LoadNow(int index)
    {
        pendingIndex = -1;
        World.DestroySceneObjects();
        World.CurrentScene++;
        var scene = BuildList[index];
        ActiveSceneName = scene.Name;
        ActiveSceneIndex = index;
        World.BeginBatch();
        try
        {
            scene.Build();
        }
        catch (Exception ex)
        {
            Log.Write($"{ex.GetType().Name} while building scene '{scene.Name}': {ex.Message}");
        }
        finally
        {
            World.EndBatch();
        }
        Loaded?.Invoke(scene.Name);
    }

    internal static void ApplyPendingLoad()
    {
        if (pendingIndex < 0) return;
        var restart = pendingRestart;
        pendingRestart = null;
        if (restart != null)
        {
            World.DestroySceneObjects(keptToo: true);
            restart();
        }
        LoadNow(pendingIndex);
    }

    internal static void Reset()
    {
        pendingIndex = -1;
        pendingRestart = null;
        ActiveSceneName = "";
        ActiveSceneIndex = -1;
        Loaded = null;
    }
}
