/*
 * Builds a fixed, repeatable load for the timing tools from three layers: a grid of card images,
 * rows of amounts, and chips that move and turn. Build registers the scene's builder under Name
 * and then loads that name. Positions and timings are computed from the loop index, with no
 * randomness, so runs can be compared.
 */
using System.Globalization;
using System.Numerics;
using SkiaSharp;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.Ui;

namespace Tessaro.Desktop.Harness;

/// <summary>The engine's yardstick: 300 images, 60 texts and 99 particles tweening over them.</summary>
public sealed class ParticlesScene : IBenchScene
{
    private const int Columns = 20, Rows = 15, Texts = 60, Particles = 99;
    /// <summary>
    /// Twenty columns of 64 and fifteen rows of 48 span 1280 by 720.
    /// </summary>
    private const float CellWidth = 64, CellHeight = 48;

    /// <inheritdoc />
    public string Name => "particles";

    /// <inheritdoc />
    public void Build(World world)
    {
        world.UseAssets(GameHost.AssetsFolder);
        world.RegisterScene(Name, scene =>
        {
            var root = scene.Add(new Node("Particles").Stretch());
            var cards = world.Resources.Sheet("images/Gameplay/cardall");
            for (int i = 0; i < Columns * Rows; i++)
            {
                // The offsets 32 and 24 are half a cell, which centres the card: card 21 is in
                // column 1, row 1, at (96, 72).
                var card = new Node("Card" + i).Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f),
                    new Vector2(32 + i % Columns * CellWidth, 24 + i / Columns * CellHeight), new Vector2(30, 42));
                // The index wraps round, so a sheet with fewer than 300 sprites still fills the
                // grid; it needs at least one.
                card.AddComponent(new Image { Sprite = cards[i % cards.Count], RaycastTarget = false });
                root.Add(card);
            }
            for (int i = 0; i < Texts; i++)
            {
                // Ten amounts to a row make six rows; the last, index 59, stands at (1144, 610)
                // and reads $60,000.
                var label = new Node("Amount" + i).Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f),
                    new Vector2(64 + i % 10 * 120, 60 + i / 10 * 110), new Vector2(110, 28));
                label.AddComponent(new Text
                {
                    Value = "$" + (1_000 * (i + 1)).ToString("N0", CultureInfo.InvariantCulture),
                    FontSize = 18,
                    Color = Theme.Amount,
                    RaycastTarget = false,
                });
                root.Add(label);
            }
            var chip = world.Resources.Sprite("images/Gameplay/chip");
            for (int i = 0; i < Particles; i++)
            {
                var particle = new Node("Chip" + i).Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f),
                    new Vector2(640, 360), new Vector2(28, 28));
                particle.AddComponent(new Image { Sprite = chip, RaycastTarget = false });
                root.Add(particle);
                // The chips share the full circle evenly, while distance and duration vary by
                // index so that they do not move as one: chip 13 goes 360 units in 1.5 seconds.
                float angle = i * MathF.Tau / Particles;
                var away = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (180 + i % 7 * 30);
                particle.MoveBy(away, 1.2f + i % 5 * 0.1f).SetLoops(-1, LoopType.Yoyo);
                particle.RotateBy(360, 2).SetEase(Ease.Linear).SetLoops(-1);
            }
        });
        world.LoadScene(Name, LoadMode.Replace);
    }
}
