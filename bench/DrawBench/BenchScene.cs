/*
 * Builds the fixed scene that the renderer and the bare loop both draw: a camera, then the
 * sprites, then a canvas with its labels. Both random sources have constant seeds, so each run
 * gets the same layout. The camera stays at X 0, Y 0, which BareFrame.Capture relies on when it
 * places its quads.
 */
using System;
using System.Collections.Generic;
using Wingfire.Content.Art;
using Wingfire.Engine;
using Wingfire.Game.Progress;

namespace Wingfire.Tools.DrawBench;

/// <summary>A busy frame: 2,000 sprites of a few kinds over the view and 50 labels on a canvas.</summary>
internal static class BenchScene
{
    public const int Sprites = 2000;
    public const int Labels = 50;

    public static Runtime Build()
    {
        var rt = new Runtime(new RuntimeOptions { ScreenWidth = 540, ScreenHeight = 960, Seed = 5 });
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);

        // The loop below picks from this list by index, and tests k < 3 and k == 5, so reordering
        // entries changes the mix, the rotation and the transparency.
        var kinds = new List<(Sprite Sprite, int Order)>
        {
            (SpriteLibrary.Get(SpriteNames.EnemyShot), 20),
            (SpriteLibrary.Get(SpriteNames.BulletHell), 20),
            (SpriteLibrary.Get(SpriteNames.PlayerShot), 15),
            (SpriteLibrary.Get(SpriteNames.EnemyPlane), 10),
            (SpriteLibrary.Get(SpriteNames.Ship(Pilot.Ross, 1)), 12),
            (SpriteLibrary.Get(SpriteNames.Clouds[0]), 30),
            (SpriteLibrary.Get(SpriteNames.Islands[1]), -5),
        };
        var random = new System.Random(11);
        // Multiples of 200 alternate between kinds 5 and 6, five of each. Otherwise each block of
        // 20 gives 9, 5, 3, 2 and 1 of kinds 0 to 4, so the totals are 890, 500, 300, 200, 100, 5
        // and 5.
        for (int i = 0; i < Sprites; i++)
        {
            // Mostly bullets, as in a busy moment, then shots and planes, and ten islands and clouds.
            int k = i % 200 == 0 ? ((i / 200) % 2 == 0 ? 5 : 6) : (i % 20) switch { < 9 => 0, < 14 => 1, < 17 => 2, < 19 => 3, _ => 4 };
            (Sprite sprite, int order) = kinds[k];
            var go = new GameObject("S" + i);
            go.Transform.Position = new Vector3((float)(random.NextDouble() * 5.6 - 2.8), (float)(random.NextDouble() * 10 - 5));
            // Only kinds 0 to 2 draw a third random number, so changing this test also moves the
            // sprites that follow.
            go.Transform.Angle = k < 3 ? (float)(random.NextDouble() * 360) : 0f;
            go.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = sprite;
                r.SortingOrder = order;
                if (k == 5) r.Color = new Color(1, 1, 1, 0.7f);
            });
        }

        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        string[] texts = { "Pontos: 123450", "Vidas 3x", "Ouro 250", "Fichas 4", "Wingfire — Pontuação", "飞翼之火", "COMBO x12", "Fase 5" };
        for (int i = 0; i < Labels; i++)
        {
            var go = new GameObject("L" + i, canvas.Transform);
            // Two columns, at X 20 and 560, with rows 76 apart: label 49 lands at X 560, Y 20 + 24
            // * 76 = 1844.
            go.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(20 + i % 2 * 540, 20 + i / 2 * 76), new Vector2(520, 70));
            string text = texts[i % texts.Length];
            go.AddComponent<Text>(t =>
            {
                t.Value = text;
                t.FontSize = 44;
                t.Color = new Color(1, 0.95f, 0.8f, 1);
                // The font is chosen by comparing the text, so this literal must match the array
                // entry; 6 of the 50 labels use it.
                if (text == "飞翼之火") t.Font = Font.Chinese;
            });
        }
        return rt;
    }
}
