/*
 * Asks ShowFPS for the active counter each frame and draws its text in raylib's default font, or
 * draws nothing when there is no such counter.
 */
using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;
using Raylib_cs;

namespace Hatchling.Desktop;

/// <summary>Draws the frame-rate label of an enabled <see cref="ShowFPS"/>, when the scene has one.</summary>
public sealed class FpsLabelLayer : IDrawLayer
{
    public void Draw(EngineContext context, int screenWidth, int screenHeight)
    {
        var counter = ShowFPS.Active(context);
        if (counter == null)
        {
            return;
        }

        var c = counter.LabelColor;
        // The channels are scaled from 0..1 to 0..255 and truncated, so 0.5 becomes 127.
        var color = new Color((int)(c.X * 255), (int)(c.Y * 255), (int)(c.Z * 255), (int)(c.W * 255));
        var rect = counter.LabelRect;
        Raylib.DrawTextEx(Raylib.GetFontDefault(), counter.FpsText, new Vector2(rect.X, rect.Y), counter.LabelFontSize, counter.LabelFontSize / 10f, color);
    }
}
