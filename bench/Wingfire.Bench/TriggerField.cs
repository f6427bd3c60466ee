using System;

namespace Wingfire.Bench;

/// <summary>
/// The scene both physics engines run: bullets flying in every direction across a field of the game's
/// size, wrapping around at its edges, and a lattice of static targets. Built from a fixed seed so both
/// engines start from the same positions and velocities.
/// </summary>
internal sealed class TriggerField
{
    public const float HalfWidth = 2.8f;
    public const float HalfHeight = 5f;
    public const float BulletRadius = 0.08f;
    public const float TargetWidth = 0.4f;
    public const float TargetHeight = 0.3f;
    public const int TargetColumns = 10;
    public const int TargetRows = 10;
    public const int TargetCount = TargetColumns * TargetRows;
    public const float MinSpeed = 2f;
    public const float MaxSpeed = 6f;
    public const float StepTime = 1f / 60f;

    public readonly float[] BulletX, BulletY, BulletVx, BulletVy;
    public readonly float[] TargetX, TargetY;

    public TriggerField(int bullets, int seed = 20240611)
    {
        var random = new Random(seed);
        BulletX = new float[bullets];
        BulletY = new float[bullets];
        BulletVx = new float[bullets];
        BulletVy = new float[bullets];
        for (int i = 0; i < bullets; i++)
        {
            BulletX[i] = (float)(random.NextDouble() * 2 - 1) * HalfWidth;
            BulletY[i] = (float)(random.NextDouble() * 2 - 1) * HalfHeight;
            float angle = (float)(random.NextDouble() * Math.PI * 2);
            float speed = MinSpeed + (float)random.NextDouble() * (MaxSpeed - MinSpeed);
            BulletVx[i] = MathF.Cos(angle) * speed;
            BulletVy[i] = MathF.Sin(angle) * speed;
        }

        // One target per lattice cell, nudged off the cell centre so rows and columns do not line up.
        TargetX = new float[TargetCount];
        TargetY = new float[TargetCount];
        float cellW = HalfWidth * 2 / TargetColumns, cellH = HalfHeight * 2 / TargetRows;
        for (int r = 0, k = 0; r < TargetRows; r++)
        {
            for (int c = 0; c < TargetColumns; c++, k++)
            {
                TargetX[k] = -HalfWidth + (c + 0.5f) * cellW + (float)(random.NextDouble() - 0.5) * (cellW - TargetWidth);
                TargetY[k] = -HalfHeight + (r + 0.5f) * cellH + (float)(random.NextDouble() - 0.5) * (cellH - TargetHeight);
            }
        }
    }

    /// <summary>A coordinate that left [-half, half] comes back in on the far side.</summary>
    public static bool Wrap(ref float v, float half)
    {
        if (v < -half) v += half * 2;
        else if (v > half) v -= half * 2;
        else return false;
        return true;
    }
}
