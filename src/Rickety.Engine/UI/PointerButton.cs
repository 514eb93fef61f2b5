namespace Rickety.Engine.UI;

/// <summary>Which button a pointer event is about; a touch is the left button.</summary>
public enum PointerButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
}
