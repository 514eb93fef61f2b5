using Rickety.Engine;
using Rickety.Engine.Drawing;

namespace Rickety.Data;

/// <summary>What a character is drawn and driven from: the template of its vehicle with rider, its icon and its card picture.</summary>
public readonly record struct CharacterAssets(GameObject? Template, Sprite? Icon, Sprite? Image);
