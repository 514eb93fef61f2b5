using Rickety.Engine;

namespace Rickety.Menus.Character;

/// <summary>Marks the character screen's window; it does nothing of its own.</summary>
public sealed class UIWinCharacter : Component;
