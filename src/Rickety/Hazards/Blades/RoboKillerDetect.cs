using Rickety.Engine;

namespace Rickety.Hazards.Blades;

/// <summary>Marks a killer robot's part; it carries no behaviour.</summary>
public class RoboKillerDetect : Component;
