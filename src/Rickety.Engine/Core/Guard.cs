namespace Rickety.Engine;

/// <summary>
/// Runs game code from the frame loop: an exception is logged with the component that threw it and the
/// frame goes on, so one broken behaviour cannot stop the game.
/// </summary>
internal static class Guard
{
    public static void Call(Component c, Action<Component> hook)
    {
        try
        {
            hook(c);
        }
        catch (Exception e)
        {
            Debug.LogException(e, c);
        }
    }

    public static void Call(Action action, string context)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Debug.LogError($"{context}: {e}");
        }
    }
}
