using System.Numerics;
using HallMonitor.Platform.Scenes;

namespace HallMonitor.Platform.Animation;

/// <summary>
/// One animated object's bones (found by name under it), their resting poses, and scratch poses
/// that clips are sampled into and blended in, without allocating per frame.
/// </summary>
internal sealed class PoseBuffer
{
    private readonly RigMap _rig;
    private Transform?[] _bones = [];
    private Vector3[] _restPosition = [];
    private Quaternion[] _restRotation = [];
    private Vector3[] _restScale = [];
    private Vector3[] _position = [];
    private Quaternion[] _rotation = [];
    private Vector3[] _scale = [];
    private Vector3[] _fromPosition = [];
    private Quaternion[] _fromRotation = [];
    private Vector3[] _fromScale = [];
    private bool[] _touched = [];

    public PoseBuffer(RigMap rig) => _rig = rig;

    public bool IsBound => _bones.Length == _rig.BoneNames.Count && _bones.Length > 0;

    /// <summary>Finds the bones and records their current local poses as the rest pose.</summary>
    public void Bind(SceneObject owner)
    {
        var count = _rig.BoneNames.Count;
        _bones = new Transform?[count];
        _restPosition = new Vector3[count];
        _restRotation = new Quaternion[count];
        _restScale = new Vector3[count];
        _position = new Vector3[count];
        _rotation = new Quaternion[count];
        _scale = new Vector3[count];
        _fromPosition = new Vector3[count];
        _fromRotation = new Quaternion[count];
        _fromScale = new Vector3[count];
        _touched = new bool[count];
        for (var i = 0; i < count; i++)
        {
            var name = _rig.BoneNames[i];
            var bone = name.Length == 0 ? owner.Transform : owner.FindChild(name)?.Transform;
            _bones[i] = bone;
            if (bone is not null)
            {
                _restPosition[i] = bone.LocalPosition;
                _restRotation[i] = bone.LocalRotation;
                _restScale[i] = bone.LocalScale;
            }
            else
            {
                _restRotation[i] = Quaternion.Identity;
                _restScale[i] = Vector3.One;
            }
        }
    }

    /// <summary>Starts a new pose: every bone at rest and untouched.</summary>
    public void Clear()
    {
        Array.Copy(_restPosition, _position, _position.Length);
        Array.Copy(_restRotation, _rotation, _rotation.Length);
        Array.Copy(_restScale, _scale, _scale.Length);
        Array.Clear(_touched);
    }

    /// <summary>Copies the working pose (rest, or what lower layers made) as the base of the pose being faded out of.</summary>
    public void BeginFade()
    {
        Array.Copy(_position, _fromPosition, _position.Length);
        Array.Copy(_rotation, _fromRotation, _rotation.Length);
        Array.Copy(_scale, _fromScale, _scale.Length);
    }

    /// <summary>Samples the clip into the working pose, or into the pose being faded out of.</summary>
    public void Sample(AnimationClip clip, float time, bool intoFadingPose = false)
    {
        var position = intoFadingPose ? _fromPosition : _position;
        var rotation = intoFadingPose ? _fromRotation : _rotation;
        var scale = intoFadingPose ? _fromScale : _scale;
        var map = _rig.TrackBones(clip);
        for (var t = 0; t < map.Length; t++)
        {
            var track = clip.Tracks[t];
            var b = map[t];
            if (track.Position.KeyCount > 0)
            {
                position[b] = track.Position.EvaluateVector(time);
            }

            if (track.Rotation.KeyCount > 0)
            {
                rotation[b] = track.Rotation.EvaluateRotation(time);
            }

            if (track.Scale.KeyCount > 0)
            {
                scale[b] = track.Scale.EvaluateVector(time);
            }

            _touched[b] = true;
        }
    }

    /// <summary>Mixes the pose being faded out of into the working pose: 0 keeps the working pose, 1 is all the old one.</summary>
    public void BlendFrom(float fromWeight)
    {
        var w = Math.Clamp(fromWeight, 0f, 1f);
        for (var i = 0; i < _position.Length; i++)
        {
            _position[i] = Vector3.Lerp(_position[i], _fromPosition[i], w);
            _rotation[i] = Quaternion.Slerp(_rotation[i], _fromRotation[i], w);
            _scale[i] = Vector3.Lerp(_scale[i], _fromScale[i], w);
        }
    }

    /// <summary>Writes the working pose onto the bones that any clip touched since <see cref="Clear"/>.</summary>
    public void Apply()
    {
        for (var i = 0; i < _bones.Length; i++)
        {
            var bone = _bones[i];
            if (bone is null || !_touched[i] || bone.SceneObject.IsDestroyed)
            {
                continue;
            }

            bone.SetLocalPose(_position[i], _rotation[i]);
            if (bone.LocalScale != _scale[i])
            {
                bone.LocalScale = _scale[i];
            }
        }
    }
}
