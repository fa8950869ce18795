using SkiaSharp;

namespace Kestrune.Content.Abilities;

/// <summary>Each ability's emblem and colour. Its pictures and its effects in the arena all take that colour.</summary>
public static class AbilityArt
{
    private static readonly Dictionary<AbilityId, (MaterialIconKind Emblem, uint Color)> Badges = new()
    {
        [AbilityId.BleedingWeapon] = (MaterialIconKind.Knife, 0xC2254B),
        [AbilityId.Blindness] = (MaterialIconKind.EyeOff, 0x5A3FA8),
        [AbilityId.Bloodlust] = (MaterialIconKind.WaterAlert, 0xE8202F),
        [AbilityId.Dash] = (MaterialIconKind.RunFast, 0x2FB8F0),
        [AbilityId.DragonsBreath] = (MaterialIconKind.WeatherWindy, 0xF0521F),
        [AbilityId.EagleEye] = (MaterialIconKind.Eye, 0xE0A81C),
        [AbilityId.EasyGround] = (MaterialIconKind.ShoePrint, 0x7FB83A),
        [AbilityId.ExtraRange] = (MaterialIconKind.BullseyeArrow, 0x1FB5A5),
        [AbilityId.FastAttack] = (MaterialIconKind.SwordCross, 0xF2B90F),
        [AbilityId.FireBall] = (MaterialIconKind.Meteor, 0xFF7A1F),
        [AbilityId.FireRing] = (MaterialIconKind.FireCircle, 0xFF5436),
        [AbilityId.Ghost] = (MaterialIconKind.Ghost, 0x9FB8D8),
        [AbilityId.Healing] = (MaterialIconKind.HeartPlus, 0x35C95A),
        [AbilityId.Invisibility] = (MaterialIconKind.Incognito, 0x7D8BD9),
        [AbilityId.LightningBolt] = (MaterialIconKind.LightningBolt, 0x4A7DFF),
        [AbilityId.Paralyze] = (MaterialIconKind.LinkLock, 0xC94FF0),
        [AbilityId.PlaceLandmine] = (MaterialIconKind.Mine, 0xB8752E),
        [AbilityId.PowerAttack] = (MaterialIconKind.ArmFlex, 0xF0459A),
        [AbilityId.Regenerate] = (MaterialIconKind.HeartPulse, 0x6FD98A),
        [AbilityId.Shield] = (MaterialIconKind.Shield, 0x35A5FF),
        [AbilityId.SlowingWeapon] = (MaterialIconKind.Snail, 0x6FA8C9),
        [AbilityId.Statue] = (MaterialIconKind.ChessRook, 0x8F96AD),
        [AbilityId.SummonProtector] = (MaterialIconKind.Robot, 0x2FA87A),
        [AbilityId.Teleport] = (MaterialIconKind.Creation, 0x9A55FF),
        [AbilityId.Template] = (MaterialIconKind.StarFourPoints, 0xD9A8FF),
        [AbilityId.ThrowBomb] = (MaterialIconKind.Bomb, 0x56608F),
        [AbilityId.TutorialStatue] = (MaterialIconKind.ChessPawn, 0x8F96AD),
        [AbilityId.WallOfFire] = (MaterialIconKind.WallFire, 0xE8631C),
        [AbilityId.WallOfStone] = (MaterialIconKind.Wall, 0xA08A6C),
        [AbilityId.WeaponOfJustice] = (MaterialIconKind.ScaleBalance, 0xF0C24A),
    };

    public static Color ColorOf(AbilityId id) => Color.Hex(Badges[id].Color);

    public static void Register(ContentLibrary library)
    {
        foreach (var (id, (emblem, _)) in Badges)
        {
            library.Add($"Abilities/{id}/Icon", Sprite () => Theme.Icon(emblem));
            library.Add($"Abilities/{id}/Slot", () => Theme.Badge(emblem, ColorOf(id)));
            library.Add($"Abilities/{id}/Card", () => Card(emblem, ColorOf(id)));
        }
    }

    /// <summary>The emblem on a tile, with rays behind it.</summary>
    private static Sprite Card(MaterialIconKind emblem, Color color)
    {
        var (tile, icon) = (Theme.Tile(color), Theme.Icon(emblem));
        return new DrawnSprite(Draw, FixedAspect: 0.8f);

        void Draw(SKCanvas canvas, SKRect area)
        {
            tile.Draw(canvas, area);
            using var faint = new SKPaint { Color = SKColors.White.WithAlpha(130) };
            canvas.SaveLayer(area, faint);
            Theme.Rays.Draw(canvas, Square(area, 1));
            canvas.Restore();
            icon.Draw(canvas, Square(area, 0.66f));
        }
    }

    private static SKRect Square(SKRect area, float share)
    {
        var half = area.Width * share / 2;
        return new SKRect(area.MidX - half, area.MidY - half, area.MidX + half, area.MidY + half);
    }
}
