using System.Collections;

namespace Rickety.Engine.Routines;

/// <summary>A running routine: the handle StartCoroutine returns, to stop it or to wait for it.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> stack = new();

    internal Coroutine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    /// <summary>The component that started the routine; it stops when that component is destroyed or its object is destroyed or deactivated.</summary>
    public Component Owner { get; }

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }

    internal WaitKind wait;
    internal double waitUntilTime;
    internal Func<bool>? waitCondition;
    internal Coroutine? waitRoutine;
}

internal enum WaitKind
{
    NextFrame,
    GameTime,
    RealTime,
    EndOfFrame,
    FixedUpdate,
    Until,
    While,
    Routine,
}
