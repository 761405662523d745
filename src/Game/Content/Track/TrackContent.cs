using System.Numerics;
using Quorvale.Engine;
using Quorvale.Game.Content.Meshes;
using Quorvale.Game.Run;
using Quorvale.Game.Track;

namespace Quorvale.Game.Content.Track;

/// <summary>
/// The track of the run scene: the recycler and its segment templates, the coin pool, the
/// power-up placer with its templates, a station at the start, and the autopilot.
/// </summary>
public static class TrackContent
{
    /// <summary>The first segment starts behind the runner, so the runner stands on it at the start.</summary>
    public static readonly Vector3 StartPos = new(0f, 0f, -40f);

    /// <summary>Segments of a run: seven laid end to end, five spares.</summary>
    public const int SegmentCount = 12;

    /// <summary>Coin copies built with the scene; ten minutes of play have been seen to need up to 54 at once.</summary>
    public const int CoinReserve = 96;

    /// <summary>Base durations of the powers, for a scene whose tuning record has no upgrade records yet.</summary>
    public const float BasePowerTime = 10f;

    /// <summary>The templates in build order; the first is the clear start segment.</summary>
    public static Func<GameObject>[] Templates() =>
    [
        StraightSegments.Start,
        StraightSegments.Avenue,
        CornerSegments.RightLeft,
        YardSegments.YardA,
        StraightSegments.Orchard,
        CornerSegments.LeftRight,
        YardSegments.YardB,
        StraightSegments.Mixed,
        YardSegments.YardC,
        CornerSegments.RightLeftCity,
        StraightSegments.Bridge,
        CornerSegments.LeftRightFields,
    ];

    /// <summary>Magnets come twice as often as the other two.</summary>
    public static Func<GameObject>[] PowerUpTemplates() => [PickupModels.Magnet, PickupModels.Booster, PickupModels.Shield, PickupModels.Magnet];

    /// <summary>Builds the track objects; <paramref name="tuning"/> receives the track's lanes and curve.</summary>
    public static PlatformManager Build(PlayerConstants? tuning)
    {
        if (tuning != null)
        {
            tuning.lanePositions = (float[])TrackTuning.Lanes.Clone();
            tuning.platformCurveAmount = TrackTuning.CurveAmount;
            tuning.MagnetPower ??= new PowerUpgrades { powerTime = BasePowerTime };
            tuning.Coins2xPower ??= new PowerUpgrades { powerTime = BasePowerTime };
            tuning.ShieldPower ??= new PowerUpgrades { powerTime = BasePowerTime };
        }
        var root = new GameObject("Track");
        var manager = root.AddComponent<PlatformManager>();
        manager.startPos = StartPos;
        manager.platform = Templates();
        manager.minNoOfPlatform = SegmentCount;

        new GameObject("PowerUpGenerator").AddComponent<PowerUpGenerator>().powerUps = PowerUpTemplates();

        var pools = new GameObject("ObjectPoolingManager");
        var coinPool = new GameObject("CoinPool", pools.Transform).AddComponent<ObjectPooling>();
        coinPool.objectToPool = PickupModels.Coin;
        // More than the most coins seen on at once in ten minutes of play, so that a run builds none.
        coinPool.Reserve(CoinReserve);
        pools.AddComponent<ObjectPoolingManager>().coinPool = coinPool;

        StartStation();
        new GameObject("Autopilot").AddComponent<Autopilot>();
        return manager;
    }

    /// <summary>A station around the start; once the runner has left it behind it switches itself off.</summary>
    private static void StartStation()
    {
        var station = new GameObject("Start Station").Transform;
        for (var side = -1; side <= 1; side += 2)
        {
            var x = side * 15f;
            var platform = Parts.Solid(station, "Platform", new Vector3(x, -0.6f, -5f), new Vector3(6f, 1.2f, 70f));
            Parts.Visual(platform.Transform, "Slab", TrackMeshes.Beam(new Vector3(6f, 1.2f, 70f)), TrackPalette.Station, Vector3.Zero);
            var parked = side < 0 ? ObstacleModels.RedTrain() : ObstacleModels.GreenTrain();
            parked.Tag = "Untagged";
            parked.Transform.SetParent(station, false);
            parked.Transform.LocalPosition = new Vector3(side * 9.5f, -0.2f, -35f);
            var roof = MeshFactory.Box(7f, 0.5f, 40f);
            Parts.Visual(station, "Canopy", roof, TrackPalette.Roof, new Vector3(x, 6f, -10f));
            for (var z = -28f; z <= 8f; z += 12f)
            {
                Parts.Visual(station, "Column", MeshFactory.Cylinder(0.3f, 6f, 8), TrackPalette.Post, new Vector3(x + side * 2.5f, 3f, z));
            }
            SceneryKit.Building(station, side * 34f, -10f, 16f, 30f, 22f, side < 0 ? 0 : 3);
        }
        // At the far end of the station, so the whole station is behind the camera when it goes.
        var end = new GameObject("Station End", station);
        end.Transform.LocalPosition = new Vector3(0f, 0f, 30f);
        end.AddComponent<DestroyObstacle>();
    }
}
