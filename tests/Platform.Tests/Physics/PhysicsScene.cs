/*
 * Sets up a headless host around a new world and makes named objects in it for the physics tests.
 * Box, Sphere and Capsule first get a placed and layered object from Object, then add the collider
 * with its size and trigger flag. Tests drive time through Host and put questions to Physics,
 * which both belong to the same World.
 */
using System.Numerics;
using HallMonitor.Platform.Hosting;
using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Tests.Physics;

/// <summary>A headless world with helpers to drop colliders into it.</summary>
internal sealed class PhysicsScene
{
    public PhysicsScene() => Host = new HeadlessHost(new World());

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public PhysicsWorld Physics => World.Physics;

    public BoxCollider Box(Vector3 position, Vector3 size, bool trigger = false, int layer = 0, string name = "box") =>
        Object(name, position, layer).AddComponent<BoxCollider>(c =>
        {
            c.Size = size;
            c.IsTrigger = trigger;
        });

    public SphereCollider Sphere(Vector3 position, float radius, bool trigger = false, int layer = 0, string name = "sphere") =>
        Object(name, position, layer).AddComponent<SphereCollider>(c =>
        {
            c.Radius = radius;
            c.IsTrigger = trigger;
        });

    public CapsuleCollider Capsule(Vector3 position, float radius, float height, CapsuleAxis axis = CapsuleAxis.Y, bool trigger = false, string name = "capsule") =>
        Object(name, position, 0).AddComponent<CapsuleCollider>(c =>
        {
            c.Radius = radius;
            c.Height = height;
            c.Axis = axis;
            c.IsTrigger = trigger;
        });

    /// <summary>
    /// Returns an object without a collider, for tests that add their own shape and body. Capsules
    /// made above always get layer 0.
    /// </summary>
    public SceneObject Object(string name, Vector3 position, int layer = 0)
    {
        var sceneObject = World.CreateObject(name);
        sceneObject.Transform.Position = position;
        sceneObject.Layer = layer;
        return sceneObject;
    }
}
