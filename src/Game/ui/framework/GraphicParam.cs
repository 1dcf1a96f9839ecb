using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>A graphic below a pressable button and its colour when the button was set up.</summary>
public readonly record struct GraphicParam(Graphic Graphic, Vector4 Color);
