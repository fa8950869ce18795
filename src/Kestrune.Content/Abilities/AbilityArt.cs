/*
 * Holds one table of emblems and colours and derives every ability picture from it. Register walks
 * the table and gives the library three entries per ability: the bare emblem, a badge for the slot
 * and a card. ColorOf reads the same table, so a colour changed there reaches the badge, the card
 * and whatever else asks for it.
 */
using SkiaSharp;

namespace Kestrune.Content.Abilities;

/// <summary>Each ability's emblem and colour. Its pictures and its effects in the arena all take that colour.</summary>
public static class AbilityArt
{
    /// <summary>
    /// A new ability needs a row here: without one ColorOf throws KeyNotFoundException and Register
    /// adds no pictures. Statue and TutorialStatue share a colour and are told apart by their
    /// emblems.
    /// </summary>
    private static readonly Dictionary<AbilityId, (Sprite Emblem, uint Color)> Badges = new()
    {
        [AbilityId.BleedingWeapon] = (Theme.Icon(MaterialIconKind.Knife), 0xC2254B),
        [AbilityId.Blindness] = (Theme.Icon(MaterialIconKind.EyeOff), 0x5A3FA8),
        [AbilityId.Bloodlust] = (Theme.Icon(MaterialIconKind.WaterAlert), 0xE8202F),
        [AbilityId.Dash] = (Theme.Icon(MaterialIconKind.RunFast), 0x2FB8F0),
        [AbilityId.DragonsBreath] = (Theme.Icon(MaterialIconKind.WeatherWindy), 0xF0521F),
        [AbilityId.EagleEye] = (Theme.Icon(MaterialIconKind.Eye), 0xE0A81C),
        [AbilityId.EasyGround] = (Theme.Icon(MaterialIconKind.ShoePrint), 0x7FB83A),
        [AbilityId.ExtraRange] = (Theme.Icon(MaterialIconKind.BullseyeArrow), 0x1FB5A5),
        [AbilityId.FastAttack] = (Theme.Icon(MaterialIconKind.SwordCross), 0xF2B90F),
        [AbilityId.FireBall] = (new FireballEmblem(), 0xFF7A1F),
        [AbilityId.FireRing] = (Theme.Icon(MaterialIconKind.FireCircle), 0xFF5436),
        [AbilityId.Ghost] = (Theme.Icon(MaterialIconKind.Ghost), 0x9FB8D8),
        [AbilityId.Healing] = (Theme.Icon(MaterialIconKind.HeartPlus), 0x35C95A),
        [AbilityId.Invisibility] = (Theme.Icon(MaterialIconKind.Incognito), 0x7D8BD9),
        [AbilityId.LightningBolt] = (Theme.Icon(MaterialIconKind.LightningBolt), 0x4A7DFF),
        [AbilityId.Paralyze] = (Theme.Icon(MaterialIconKind.LinkLock), 0xC94FF0),
        [AbilityId.PlaceLandmine] = (Theme.Icon(MaterialIconKind.Mine), 0xB8752E),
        [AbilityId.PowerAttack] = (Theme.Icon(MaterialIconKind.ArmFlex), 0xF0459A),
        [AbilityId.Regenerate] = (Theme.Icon(MaterialIconKind.HeartPulse), 0x6FD98A),
        [AbilityId.Shield] = (Theme.Icon(MaterialIconKind.Shield), 0x35A5FF),
        [AbilityId.SlowingWeapon] = (Theme.Icon(MaterialIconKind.Snail), 0x6FA8C9),
        [AbilityId.Statue] = (Theme.Icon(MaterialIconKind.ChessRook), 0x8F96AD),
        [AbilityId.SummonProtector] = (Theme.Icon(MaterialIconKind.Robot), 0x2FA87A),
        [AbilityId.Teleport] = (Theme.Icon(MaterialIconKind.Creation), 0x9A55FF),
        [AbilityId.Template] = (Theme.Icon(MaterialIconKind.StarFourPoints), 0xD9A8FF),
        [AbilityId.ThrowBomb] = (Theme.Icon(MaterialIconKind.Bomb), 0x56608F),
        [AbilityId.TutorialStatue] = (Theme.Icon(MaterialIconKind.ChessPawn), 0x8F96AD),
        [AbilityId.WallOfFire] = (Theme.Icon(MaterialIconKind.WallFire), 0xE8631C),
        [AbilityId.WallOfStone] = (Theme.Icon(MaterialIconKind.Wall), 0xA08A6C),
        [AbilityId.WeaponOfJustice] = (Theme.Icon(MaterialIconKind.ScaleBalance), 0xF0C24A),
    };

    public static Color ColorOf(AbilityId id) => Color.Hex(Badges[id].Color);

    public static void Register(ContentLibrary library)
    {
        // Each pass has its own id and emblem, so the delegates below stay tied to their own
        // ability even when they run after the loop.
        foreach (var (id, (emblem, _)) in Badges)
        {
            library.Add($"Abilities/{id}/Icon", () => emblem);
            library.Add($"Abilities/{id}/Slot", () => Theme.Badge(emblem, ColorOf(id)));
            library.Add($"Abilities/{id}/Card", () => Card(emblem, ColorOf(id)));
        }
    }

    /// <summary>The emblem on a tile, with rays behind it.</summary>
    private static Sprite Card(Sprite icon, Color color)
    {
        // Made once per card and captured by Draw, not built again at each drawing.
        var tile = Theme.Tile(color);
        return new DrawnSprite(Draw, FixedAspect: 0.8f);

        void Draw(SKCanvas canvas, SKRect area)
        {
            // Painted from back to front: tile, rays, emblem.
            tile.Draw(canvas, area);
            using var faint = new SKPaint { Color = SKColors.White.WithAlpha(130) };
            // The rays are drawn into a layer of their own, which Restore blends in at 130 of 255,
            // about half strength. Overlapping rays therefore fade as one picture. Restore has to
            // come before the emblem, or that would fade too.
            canvas.SaveLayer(area, faint);
            Theme.Rays.Draw(canvas, Square(area, 1));
            canvas.Restore();
            icon.Draw(canvas, Square(area, 0.66f));
        }
    }

    /// <summary>
    /// A centred square measured from the width alone. In an area 80 wide and 100 high, a share of
    /// 1 gives 80 by 80, leaving 10 above and below, and 0.66 gives sides of 52.8.
    /// </summary>
    private static SKRect Square(SKRect area, float share)
    {
        var half = area.Width * share / 2;
        return new SKRect(area.MidX - half, area.MidY - half, area.MidX + half, area.MidY + half);
    }
}
