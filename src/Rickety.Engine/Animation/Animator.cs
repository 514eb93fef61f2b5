using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using Rickety.Engine.Drawing;
using Rickety.Engine.UI;

namespace Rickety.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: plays the current state's clip, takes a
/// transition when its trigger is set (a trigger stays set until a transition uses it), moves on when a
/// one-shot clip ends, and calls animation events as methods by name on the object's components.
/// </summary>
public sealed class Animator : Component
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    /// <summary>The states and transitions to run; nothing plays while it is null.</summary>
    public AnimatorController? controller;

    /// <summary>Multiplies the play rate of every state (1 is normal speed).</summary>
    public float speed = 1;

    /// <summary>Whether the animator runs on game time or on real time.</summary>
    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;

    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<AnimationTrack, object?> _targets = new();
    private AnimatorState? _state;
    private float _time;
    private bool _fireFromStart;

    /// <summary>The name of the state playing, or "" before the first update.</summary>
    public string currentStateName => _state?.name ?? "";

    /// <summary>Play position of the current state as a fraction of its clip (rising past 1 for loops).</summary>
    public float normalizedTime => _state?.clip is { } c ? _time / c.length : 0;

    /// <summary>Whether the state playing is named <paramref name="stateName"/>.</summary>
    public bool IsInState(string stateName) => _state?.name == stateName;

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string trigger) => _triggers.Add(trigger);

    /// <summary>Clears a trigger that no transition has used yet.</summary>
    public void ResetTrigger(string trigger) => _triggers.Remove(trigger);

    /// <summary>Whether a trigger is set and still waiting for a transition.</summary>
    public bool IsTriggerSet(string trigger) => _triggers.Contains(trigger);

    /// <summary>Jumps to a state and plays it from the start.</summary>
    public void Play(string stateName)
    {
        if (controller?.Find(stateName) is { } state)
            Enter(state);
        else
            Debug.LogWarning($"Animator on {gameObject.name}: there is no state '{stateName}'.");
    }

    /// <summary>Moves the animation on by <paramref name="dt"/> seconds (the frame loop calls it from Update).</summary>
    public void Advance(float dt)
    {
        if (controller is null)
            return;
        if (_state is null)
        {
            var first = controller.defaultState is { } d ? controller.Find(d) : controller.states.Count > 0 ? controller.states[0] : null;
            if (first is null)
                return;
            Enter(first);
        }
        TakeTriggeredTransition();
        var state = _state!;
        var clip = state.clip;
        if (clip is null)
            return;
        var before = _time / clip.length;
        _time += dt * speed * state.speed;
        var after = _time / clip.length;
        if (!clip.loop && after >= 1)
        {
            _time = clip.length;
            after = 1;
        }
        FireEvents(clip, before, after);
        if (!ReferenceEquals(_state, state))
            return; // an event changed the state
        Apply(clip, clip.loop ? after - MathF.Floor(after) : after);
        if (!clip.loop && after >= 1 && state.next is { } next && controller.Find(next) is { } nextState)
            Enter(nextState);
    }

    /// <summary>Advances the animation by the frame's game time, or its real time in <see cref="AnimatorUpdateMode.UnscaledTime"/> mode.</summary>
    protected internal override void Update()
        => Advance(updateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);

    private void TakeTriggeredTransition()
    {
        if (_triggers.Count == 0 || controller is null)
            return;
        foreach (var t in controller.transitions)
        {
            if ((t.from is null || t.from == _state?.name) && _triggers.Contains(t.trigger) && controller.Find(t.to) is { } target)
            {
                _triggers.Remove(t.trigger);
                Enter(target);
                return;
            }
        }
    }

    private void Enter(AnimatorState state)
    {
        _state = state;
        _time = 0;
        _fireFromStart = true;
        if (state.clip is { } clip)
            Apply(clip, 0);
    }

    private void FireEvents(AnimationClip clip, float before, float after)
    {
        if (clip.events.Count == 0)
        {
            _fireFromStart = false;
            return;
        }
        var fromStart = _fireFromStart;
        _fireFromStart = false;
        var state = _state;
        // Loops cross whole cycles; each crossing of an event's time calls it once.
        var cycle = MathF.Floor(before);
        var lastCycle = clip.loop ? MathF.Floor(after) : 0;
        for (; cycle <= lastCycle; cycle++)
        {
            foreach (var e in clip.events)
            {
                var at = cycle + e.time;
                var inRange = (at > before || (fromStart && at == before)) && at <= after;
                if (!inRange)
                    continue;
                Send(e.functionName);
                if (!ReferenceEquals(_state, state))
                    return;
            }
            fromStart = false;
        }
    }

    /// <summary>Calls the named method (no arguments) on every component of the object that has one.</summary>
    private void Send(string functionName)
    {
        var received = false;
        var components = gameObject.components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.destroyed)
                continue;
            var method = Methods.GetOrAdd((c.GetType(), functionName), static key =>
                key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes));
            if (method is null)
                continue;
            received = true;
            try
            {
                method.Invoke(c, null);
            }
            catch (TargetInvocationException e)
            {
                Debug.LogException(e.InnerException ?? e, c);
            }
        }
        if (!received)
            Debug.LogWarning($"Animation event '{functionName}' on {gameObject.name} has no receiver.");
    }

    private void Apply(AnimationClip clip, float t)
    {
        foreach (var track in clip.tracks)
        {
            if (!_targets.TryGetValue(track, out var target))
            {
                target = Resolve(track);
                _targets[track] = target;
            }
            if (target is null)
                continue;
            var v = track.Evaluate(t);
            switch (track.property)
            {
                case AnimatedProperty.LocalPosition:
                    ((Transform)target).localPosition = new Vector3(v.X, v.Y, v.Z);
                    break;
                case AnimatedProperty.LocalScale:
                    ((Transform)target).localScale = new Vector3(v.X, v.Y, v.Z);
                    break;
                case AnimatedProperty.LocalAngle:
                    ((Transform)target).localAngle = v.X;
                    break;
                case AnimatedProperty.AnchoredPosition:
                    ((RectTransform)target).anchoredPosition = new Vector2(v.X, v.Y);
                    break;
                case AnimatedProperty.Color:
                    ((IColored)target).color = new Color(v.X, v.Y, v.Z, v.W);
                    break;
                case AnimatedProperty.Alpha:
                    var colored = (IColored)target;
                    colored.color = colored.color with { a = v.X };
                    break;
                case AnimatedProperty.Sprite:
                    var index = (int)v.X;
                    if ((uint)index < (uint)track.sprites.Count)
                        SetSprite(target, track.sprites[index]);
                    break;
            }
        }
    }

    private object? Resolve(AnimationTrack track)
    {
        var t = track.path.Length == 0 ? transform : transform.Find(track.path);
        if (t is null)
        {
            Debug.LogWarning($"Animator on {gameObject.name}: no object at '{track.path}'.");
            return null;
        }
        return track.property switch
        {
            // A canvas group fades a whole panel: it takes an alpha track before the panel's own graphic does.
            AnimatedProperty.Alpha => (object?)t.GetComponent<CanvasGroup>() ?? t.GetComponent<IColored>(),
            AnimatedProperty.Color => t.GetComponent<IColored>(),
            AnimatedProperty.Sprite => (object?)t.GetComponent<SpriteRenderer>() ?? t.GetComponent<Image>(),
            AnimatedProperty.AnchoredPosition => t as RectTransform,
            _ => t,
        };
    }

    private static void SetSprite(object target, Sprite sprite)
    {
        if (target is SpriteRenderer r)
            r.sprite = sprite;
        else if (target is Image i)
            i.sprite = sprite;
    }
}
