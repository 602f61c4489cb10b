/*
 * Sets up the small scene that container mover tests share. With is the way in: it passes the
 * constructor a callback that adds the mover under test, the constructor builds the scene around
 * it and runs one frame, and the caller gets back scene and mover together. Tests then drive the
 * frames through World or RunUntil and read the exposed transforms.
 */
using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>
/// A fridge front with one container: the controller, the main camera (with its transitions) at its home
/// pose, the close-up pose, and a container root with its mover object (collider, renderer).
/// </summary>
internal sealed class MoverScene
{
    public static readonly Vector3 HomePosition = new(0, 3, -10);
    public static readonly Vector3 CloseUpPosition = new(0, 1.5f, -3);
    public static readonly Vector3 CloseUpEuler = new(30, 0, 0);
    public static readonly Vector3 RootPosition = new(0, 1, 0);

    public TestWorld World { get; }
    public FakeHost Host { get; private set; } = null!;
    public Transform Camera { get; private set; } = null!;
    /// <summary>
    /// A transform apart from the camera's, though both start in the same pose, so home stays put
    /// when the camera moves to the close-up.
    /// </summary>
    public Transform Home { get; private set; } = null!;
    public Transform CloseUp { get; private set; } = null!;
    public Transform Root { get; private set; } = null!;
    public GameObject MoverObject { get; private set; } = null!;
    public BoxCollider Collider { get; private set; } = null!;

    MoverScene(Func<GameObject, Behaviour> addMover, Vector3 meshSize, float moverYaw, Vector3 rootLocalEuler, RuntimeOptions? options)
    {
        World = new TestWorld(scene =>
        {
            Host = FakeHost.AddTo(scene);
            Home = TestWorld.Pose(scene, SceneNames.CameraHome, HomePosition).Transform;
            CloseUp = TestWorld.Pose(scene, "CloseUp", CloseUpPosition, CloseUpEuler).Transform;
            var cam = TestWorld.Pose(scene, "Main Camera", HomePosition);
            // The type is written with its namespace because the plain name would mean this
            // class's Camera property, which is a Transform.
            cam.Tag = Engine.Camera.MainCameraTag;
            cam.AddComponent<Camera>();
            cam.AddComponent<CameraTransitions>().transitionSpeed = 5f;
            Camera = cam.Transform;

            var root = TestWorld.Pose(scene, "Drawer", RootPosition, rootLocalEuler);
            Root = root.Transform;
            MoverObject = scene.Create("DrawerFront", Root);
            MoverObject.Tag = Tags.Container;
            MoverObject.Transform.LocalEulerAngles = new Vector3(0, moverYaw, 0);
            Collider = MoverObject.AddComponent<BoxCollider>();
            Collider.Size = meshSize;
            MoverObject.AddComponent<MeshRenderer>().Mesh = TestWorld.BoxMesh(meshSize);
            // Added last, so the mover finds its collider, renderer and the rest of the scene
            // already in place.
            addMover(MoverObject);
        }, options);
        World.Step();
    }

    /// <summary>
    /// The configure callback runs right after the mover is added and before the first frame, so
    /// its settings are there from the start. The returned mover has already lived through that one
    /// frame. Without a mesh size the box is 1 by 0.4 by 0.6, used for both collider and mesh.
    /// </summary>
    public static (MoverScene Scene, T Mover) With<T>(Action<T>? configure = null, Vector3? meshSize = null, float moverYaw = 0,
        Vector3 rootLocalEuler = default, RuntimeOptions? options = null) where T : Behaviour, new()
    {
        T mover = null!;
        var s = new MoverScene(o =>
        {
            mover = o.AddComponent<T>();
            configure?.Invoke(mover);
            return mover;
        }, meshSize ?? new Vector3(1, 0.4f, 0.6f), moverYaw, rootLocalEuler, options);
        return (s, mover);
    }

    /// <summary>Runs frames until the condition holds; fails the test after 20 s of game time.</summary>
    public void RunUntil(Func<bool> condition) => Assert.True(World.Sim.RunUntil(condition, 20f), "timed out");

    /// <summary>
    /// Compares world positions only; a difference in rotation does not count.
    /// </summary>
    public static float Distance(Transform a, Transform b) => Vector3.Distance(a.Position, b.Position);
}
