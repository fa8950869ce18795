namespace Kestrune.UI;

public interface IHealthBar
{
    /// <summary>Chooses the look by how the character stands to the one that the view follows.</summary>
    void SetFriendOrFoe(bool isFriend, bool isFocusedPlayer, bool isTarget);

    void Refresh(float hp, float maxHp);
    void SetActive(bool active);
    void SetAlive(bool alive);

    // A form without a level or armor ignores these.
    void SetLevel(int lvl) { }
    void SetupArmor(int armorPlatesCount, float armorPlateHitpoints) { }
    void RefreshArmor(float armorHitPoints) { }
}

public enum HealthBarForm
{
    Regular,
    Minimal,
}

public interface IMultiFormHealthBar : IHealthBar
{
    void SwitchForm(HealthBarForm form);
}
