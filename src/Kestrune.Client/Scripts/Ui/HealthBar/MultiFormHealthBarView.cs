/*
 * Passes calls on to two bars. Visibility, life and hit points go to the current form, while look,
 * level and armor go to the regular form whichever is current. Switching only redirects later
 * calls, so SetActive has to follow for the new form to replace the old one on screen.
 */
namespace Kestrune.UI;

/// <summary>A health bar with two forms, of which one shows.</summary>
public sealed class MultiFormHealthBarView : BaseViewBehaviour, IMultiFormHealthBar
{
    public RegularHealthBarView regularForm = null!;
    public MinimalHealthBarView minimalForm = null!;

    /// <summary>
    /// Falls back to the regular form until one has been chosen.
    /// </summary>
    private IHealthBar currentForm { get => field ?? regularForm; set; }

    public void SwitchTo(IHealthBar form) => currentForm = form;

    public void SwitchForm(HealthBarForm form)
    {
        // An undefined value leaves the current form as it was.
        if (Enum.IsDefined(form))
            SwitchTo(form == HealthBarForm.Minimal ? minimalForm : regularForm);
        else
            warningUnexpectedEnum(form);
    }

    public void EnableAll(bool isEnabled)
    {
        regularForm.SetActive(isEnabled);
        minimalForm.SetActive(isEnabled);
    }

    public void SetActive(bool active)
    {
        // Both go off first, so that a form switched away from does not stay up.
        EnableAll(false);
        currentForm.SetActive(active);
    }

    public void Refresh(float hp, float maxHp) => currentForm.Refresh(hp, maxHp);
    public void SetAlive(bool alive) => currentForm.SetAlive(alive);
    public void SetLevel(int lvl) => regularForm.SetLevel(lvl);
    public void RefreshArmor(float armorHitPoints) => regularForm.RefreshArmor(armorHitPoints);

    public void SetFriendOrFoe(bool isFriend, bool isFocusedPlayer, bool isTarget) =>
        regularForm.SetFriendOrFoe(isFriend, isFocusedPlayer, isTarget);

    public void SetupArmor(int armorPlatesCount, float armorPlateHitpoints) =>
        regularForm.SetupArmor(armorPlatesCount, armorPlateHitpoints);
}
