/*
 * Assembles a kid under a given root object. A template's callback runs Build, which makes the
 * bones from KidBones, gives them the look's cached meshes, then adds hair, face, attachment
 * points, fists, shadow, collider and state machine. Body and hair meshes come from MeshesOf and
 * are shared between kids of one look, as the animation controller is between all kids; the face
 * is a fresh copy for each kid because its shapes are blended separately.
 */
using System.Numerics;
using HallMonitor.Platform.Animation;
using HallMonitor.Platform.Physics;
using HallMonitor.Platform.Rendering;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Game.Content.Characters;

/// <summary>
/// The kid templates, one per row of <see cref="KidLooks"/>: the shared rig with the look's
/// meshes, a morph face, hair, attachment points, the hit capsule, the two fists and the kid state
/// machine on the root. Game components (behaviour, face, voice) are added by whoever uses them.
/// </summary>
public static class KidTemplates
{
    /// <summary>
    /// The callback only captures the look here; meshes are built when a kid is first made from it.
    /// </summary>
    public static readonly IReadOnlyList<Template> All = [.. KidLooks.All.Select(look => new Template("Kid " + look.Name, root => Build(root, look)))];

    /// <summary>Kids are drawn with big heads: about a quarter of their height.</summary>
    public const float HeadScale = 1.2f;

    /// <summary>
    /// The inner keys are bone names plus the hair's name and "Shadow", so no bone may take either
    /// of those. Read and write it only under the lock in MeshesOf.
    /// </summary>
    private static readonly Dictionary<KidLook, Dictionary<string, Mesh>> MeshCache = [];

    /// <summary>
    /// Needs the full name with matching case: "Kid Sam" is found, while "Sam" gives null.
    /// </summary>
    public static Template? Find(string name) => All.FirstOrDefault(t => t.Name == name);

    private static void Build(SceneObject root, KidLook look)
    {
        var world = root.World;
        root.Tag = "NPC";
        // Scales the whole kid, so the offsets below are written for a height of 1.
        root.Transform.LocalScale = new Vector3(look.Height);
        var meshes = MeshesOf(look);
        var bones = new Dictionary<string, SceneObject>();
        foreach (var (bone, parent, rest) in KidBones.All)
        {
            // The parent lookup relies on KidBones.All listing parents first; a child ahead of its
            // parent would throw here.
            var node = world.CreateObject(bone, parent is null ? root : bones[parent]);
            node.Transform.LocalPosition = rest;
            if (bone == KidBones.Head)
            {
                // Children of the head inherit this scale, so hair, face and both item points grow
                // with it.
                node.Transform.LocalScale = new Vector3(HeadScale);
            }

            bones[bone] = node;
            if (meshes.TryGetValue(bone, out var mesh))
            {
                node.AddComponent<MeshRenderer>(r => r.Mesh = mesh);
            }
        }

        var head = bones[KidBones.Head];
        // The same offset as HeadCentre in KidParts, in the head bone's space.
        var headCentre = new Vector3(0, 0.13f, 0);
        var hair = world.CreateObject(KidAttachments.Hair, head);
        hair.Transform.LocalPosition = headCentre;
        hair.AddComponent<MeshRenderer>(r => r.Mesh = meshes[KidAttachments.Hair]);

        var face = world.CreateObject(KidAttachments.Face, head);
        face.Transform.LocalPosition = headCentre;
        // One morph must feed both components below: the renderer draws the mesh that the morph
        // renderer's shapes belong to.
        var morph = KidFace.Build(look);
        face.AddComponent<MeshRenderer>(r => r.Mesh = morph.Mesh);
        face.AddComponent<MorphRenderer>(r => r.Morph = morph);

        // Under the head's scale the 0.15 above the centre becomes 0.18.
        Point(KidAttachments.HeadItem, head, headCentre + new Vector3(0, 0.15f, 0));
        Point(KidAttachments.FaceItem, head, headCentre + new Vector3(0, 0, 0.14f));
        Point(KidAttachments.HandItem, bones[KidBones.HandR], new Vector3(0, -0.07f, 0.03f));
        Point(KidAttachments.Jetpack, bones[KidBones.Chest], new Vector3(0, 0.06f, -0.11f));
        Point(KidAttachments.Hidden, bones[KidBones.Chest], new Vector3(0, 0.05f, 0.02f));
        Fist(KidAttachments.LeftFist, bones[KidBones.HandL]);
        Fist(KidAttachments.RightFist, bones[KidBones.HandR]);

        // Hangs from the root rather than a bone, so it stays on the ground when a clip lifts or
        // tips the body.
        world.CreateObject("Shadow", root).AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = meshes["Shadow"];
            r.Material = new Material(new Color(0, 0, 0, 0.28f)) { Transparent = true, Unlit = true };
        });

        root.AddComponent<CapsuleCollider>(c =>
        {
            // Half of the height of 1.32, so the capsule starts at the root's own level, at the
            // feet.
            c.Centre = new Vector3(0, 0.66f, 0);
            c.Radius = 0.2f;
            c.Height = 1.32f;
        });
        root.AddComponent<AnimationStateMachine>(m => m.Controller = KidController.Shared);

        void Point(string name, SceneObject parent, Vector3 at) => world.CreateObject(name, parent).Transform.LocalPosition = at;

        void Fist(string name, SceneObject hand)
        {
            var fist = world.CreateObject(name, hand);
            fist.Transform.LocalPosition = new Vector3(0, -0.05f, 0);
            fist.AddComponent<SphereCollider>(c =>
            {
                c.Radius = 0.08f;
                c.IsTrigger = true;
            });
            // Fists start switched off, so they touch nothing until something activates them.
            fist.SetActive(false);
        }
    }

    // Body meshes never change, so kids of one look share them; only the face is each kid's own.
    private static Dictionary<string, Mesh> MeshesOf(KidLook look)
    {
        // Held while building too, so two threads asking for the same new look can't both build
        // it. Callers share the returned dictionary and must only read it.
        lock (MeshCache)
        {
            if (MeshCache.TryGetValue(look, out var cached))
            {
                return cached;
            }

            var meshes = new Dictionary<string, Mesh>();
            foreach (var (bone, _, _) in KidBones.All)
            {
                var parts = KidParts.For(bone, look).ToList();
                if (parts.Count > 0)
                {
                    meshes[bone] = MeshBuilder.Merge(parts, $"{look.Name} {bone}")[0];
                }
            }

            meshes[KidAttachments.Hair] = MeshBuilder.Merge(KidHair.For(look), look.Name + " Hair")[0];
            meshes["Shadow"] = MeshBuilder.Cylinder(0.26f, 0.004f, Color.White, 20, "Shadow");
            MeshCache[look] = meshes;
            return meshes;
        }
    }
}
