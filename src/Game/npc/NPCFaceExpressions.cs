using HallMonitor.Game.Content.Characters;
using HallMonitor.Platform.Animation;
using HallMonitor.Platform.Scenes;
using HallMonitor.Platform.Timing;

namespace HallMonitor.Game.Npc;

/// <summary>
/// A kid's face on its morph mesh: an expression reached by a cross-fade, talking mouth shapes and
/// blinking, all three running side by side. Weights are on the mesh's 0..100 scale.
/// </summary>
public sealed partial class NPCFaceExpressions : Component
{
    private static readonly string[] Phonemes = ["A", "M", "E", "U"];
    private static readonly string[] StateNames = Enum.GetNames<NPCState>();

    public MorphRenderer? skinnedMesh;
    public string[] blinkShapeNames = ["EYERdown BLINK", "EYELdown BLINK", "EYERup BLINK", "EYELup BLINK"];
    public float blinkCloseSpeed = 8f;
    public float blinkOpenSpeed = 10f;
    public float blinkIntervalAvg = 3f;
    public float blinkIntervalJitter = 1f;
    public float talkSpeed = 1f;

    private Routine? talkRoutine;
    private Routine? blinkRoutine;
    private Routine? emotionRoutine;
    private float[] emotionStart = [];
    private bool[] emotionKnown = [];
    private readonly Dictionary<string, List<(string Shape, float Weight)>> emotionPresets = [];
    private readonly Dictionary<string, float> snapshot = [];
    private readonly List<int> blinkIndices = [];

    public NPCState currentState { get; private set; } = NPCState.Normal;
    public NPCState previousState { get; private set; } = NPCState.Normal;

    protected override void OnCreate()
    {
        foreach (var (name, weights) in FacePresets.All)
        {
            emotionPresets[name] = [.. weights];
        }

        if (skinnedMesh is null)
        {
            Log.Warning($"NPCFaceExpressions on '{SceneObject.Name}' has no face mesh: the face stays still");
        }
    }

    protected override void OnStart()
    {
        PlayBlinkLoop(-1, -1);
        PlayEmotionPreset("Normal", 100, 0.5f);
    }

    public void PlayState(NPCState state, float intensity, float transitionTime)
    {
        ChangeState(state);
        ResetAllBlendShapes();
        PlayEmotionPreset(StateNames[(int)state], intensity, transitionTime);
    }

    public void RestorePreviousState() => PlayState(previousState, 100, 0.5f);

    public void PlayEmotionPreset(string presetName, float intensity, float transitionTime)
    {
        if (!emotionPresets.ContainsKey(presetName))
        {
            Log.Warning($"Preset {presetName} not found!");
            return;
        }

        StopRoutine(emotionRoutine);
        emotionRoutine = StartRoutine(TransitionToEmotion(presetName, intensity, transitionTime));
    }

    public void PlayEmotion(string shapeName, float weight)
    {
        var index = skinnedMesh?.ShapeIndex(shapeName) ?? -1;
        if (index >= 0)
        {
            skinnedMesh!.SetWeight(index, weight);
        }
    }

    public void PlayTalk(float duration)
    {
        StopRoutine(talkRoutine);
        talkRoutine = StartRoutine(TalkRoutine(duration));
    }

    public void PlayBlinkLoop(float avgInterval, float jitter)
    {
        if (avgInterval > 0)
        {
            blinkIntervalAvg = avgInterval;
        }

        if (jitter >= 0)
        {
            blinkIntervalJitter = jitter;
        }

        StopRoutine(blinkRoutine);
        blinkRoutine = StartRoutine(BlinkRoutine());
    }

    public void StopBlinkLoop()
    {
        if (blinkRoutine is not null)
        {
            StopRoutine(blinkRoutine);
            blinkRoutine = null;
        }

        SetWeights(blinkShapeNames, 0f);
    }

    private void ChangeState(NPCState newState)
    {
        if (newState != currentState)
        {
            previousState = currentState;
            currentState = newState;
        }
    }

    private IEnumerator<Wait> TransitionToEmotion(string presetName, float intensity, float duration)
    {
        var target = emotionPresets[presetName];
        snapshot.Clear();
        var count = skinnedMesh?.ShapeCount ?? 0;
        for (var i = 0; i < count; i++)
        {
            snapshot[skinnedMesh!.ShapeName(i)] = skinnedMesh.GetWeight(i);
        }

        // One transition runs at a time (a new one stops the last), so the buffers are the face's own.
        if (emotionStart.Length < target.Count)
        {
            emotionStart = new float[target.Count];
            emotionKnown = new bool[target.Count];
        }

        var start = emotionStart;
        var known = emotionKnown;
        for (var n = 0; n < target.Count; n++)
        {
            known[n] = snapshot.TryGetValue(target[n].Shape, out start[n]);
        }

        var timer = 0f;
        while (timer < duration)
        {
            var f = Math.Clamp(timer / duration, 0f, 1f);
            for (var n = 0; n < target.Count; n++)
            {
                if (known[n])
                {
                    PlayEmotion(target[n].Shape, start[n] + (f * ((intensity * target[n].Weight / 100f) - start[n])));
                }
            }

            timer += Time.DeltaTime;
            yield return Wait.NextFrame;
        }

        foreach (var (shape, value) in target)
        {
            PlayEmotion(shape, intensity * value / 100f);
        }

        emotionRoutine = null;
    }

    private IEnumerator<Wait> TalkRoutine(float duration)
    {
        ChangeState(NPCState.Talking);
        var timer = 0f;
        while (timer < duration)
        {
            var index = skinnedMesh?.ShapeIndex(Phonemes[Random.Range(0, Phonemes.Length)]) ?? -1;
            if (index < 0)
            {
                timer += Time.DeltaTime;
                yield return Wait.NextFrame;
                continue;
            }

            var w = 0f;
            while (w < 100f && timer < duration)
            {
                w = MoveTowards(w, 100f, Time.DeltaTime * 200f * talkSpeed);
                skinnedMesh!.SetWeight(index, w);
                timer += Time.DeltaTime;
                yield return Wait.NextFrame;
            }

            while (w > 0f && timer < duration)
            {
                w = MoveTowards(w, 0f, Time.DeltaTime * 200f * talkSpeed);
                skinnedMesh!.SetWeight(index, w);
                timer += Time.DeltaTime;
                yield return Wait.NextFrame;
            }
        }

        RestorePreviousState();
        talkRoutine = null;
    }

    private IEnumerator<Wait> BlinkRoutine()
    {
        ResolveIndices(blinkShapeNames);
        if (blinkIndices.Count == 0)
        {
            yield break;
        }

        while (true)
        {
            var pause = blinkIntervalAvg + Random.Range(-blinkIntervalJitter, blinkIntervalJitter);
            yield return Wait.ForSeconds(Math.Max(pause, 0.05f));

            var w = 0f;
            do
            {
                w = MoveTowards(w, 100f, Time.DeltaTime * 100f * blinkCloseSpeed);
                SetWeights(blinkIndices, w);
                yield return Wait.NextFrame;
            }
            while (w < 100f);

            while (w > 0f)
            {
                w = MoveTowards(w, 0f, Time.DeltaTime * 100f * blinkOpenSpeed);
                SetWeights(blinkIndices, w);
                yield return Wait.NextFrame;
            }
        }
    }

    private void ResolveIndices(string[] names)
    {
        blinkIndices.Clear();
        foreach (var name in names)
        {
            var index = skinnedMesh?.ShapeIndex(name) ?? -1;
            if (index >= 0)
            {
                blinkIndices.Add(index);
            }
        }
    }

    private void SetWeights(string[] names, float weight)
    {
        foreach (var name in names)
        {
            PlayEmotion(name, weight);
        }
    }

    private void SetWeights(List<int> indices, float weight)
    {
        foreach (var index in indices)
        {
            skinnedMesh!.SetWeight(index, weight);
        }
    }

    private void ResetAllBlendShapes()
    {
        var count = skinnedMesh?.ShapeCount ?? 0;
        for (var i = 0; i < count; i++)
        {
            skinnedMesh!.SetWeight(i, 0f);
        }
    }

    private static float MoveTowards(float w, float target, float step) =>
        Math.Abs(target - w) <= step ? target : w + (MathF.Sign(target - w) * step);
}
