/*
 * Chooses a puppet template on initialize and places one instance of it. Without a skin name the
 * hero's own puppet is placed at once; otherwise FetchSkin polls the asset handle frame by frame
 * and hands the result to WearSkin. A skin that is unknown or fails to load arrives there as null,
 * which makes PlacePuppet fall back to the hero's puppet.
 */
namespace Kestrune.Core.Controller;

/// <summary>Gives a character its visible body: its skin once that has loaded, or else its hero's own puppet.</summary>
public sealed class CharacterSetupPuppetController : CharacterSubcontroller
{
    private readonly SceneObject _characterObject;
    private readonly int _puppetViewId;

    public CharacterSetupPuppetController(
        Lifecycle lifecycle, Game game, Arena arena, Character character, SceneObject characterObject, int puppetViewId)
        : base(lifecycle, game, arena, character)
    {
        (_characterObject, _puppetViewId) = (characterObject, puppetViewId);
        lifecycle.onInitialize += HandleInitialize;
    }

    private void HandleInitialize()
    {
        var skinCodeName = character.playerSessionParameters.skinCodeName;
        if (string.IsNullOrEmpty(skinCodeName))
        {
            PlacePuppet(null);
            return;
        }

        var key = character.unmodifiedDefinition.skins.Find(skinCodeName)?.skinPrefabArenaGuid;
        if (game.assets.TryGetAsset(key, out var skin))
            FetchSkin(skin).Forget();
        else
            WearSkin(key, null);
    }

    // A download or a load that fails never calls back, so the handle is watched instead.
    private async Task FetchSkin(AssetHandle skin)
    {
        skin.Download();
        // An invalid handle counts as still pending, so the wait goes on until it is valid and no
        // longer downloading.
        while (skin.isInvalid || skin.isDownloading)
            await Frames.Next(game.shutDown);

        if (skin.isDownloaded)
            skin.Load();
        while (skin.isLoading)
            await Frames.Next(game.shutDown);

        // An asset that is not a template also becomes null, and so leads to the hero's puppet.
        WearSkin(skin.primaryKey, skin.isLoaded ? skin.asset as Template : null);
    }

    private void WearSkin(string? key, Template? skin)
    {
        // Frames may have passed since the request, so the character's object may be gone by now.
        if (!_characterObject.IsAlive || arena.quitting)
            return;

        if (skin is null)
            warning($"Failed to get asset for skin with guid {key}");

        PlacePuppet(skin);
    }

    private void PlacePuppet(Template? skin)
    {
        var template = skin ?? check(
            arenaServices.resources.cache.Get(character.unmodifiedDefinition.setup.puppetArena));
        // Kept inactive until the view id and the character references are set, so that its
        // components wake with both in place.
        var puppet = template.InstantiateInactive();
        puppet.SetPose(_characterObject.Position, Quaternion.Identity);
        SyncOwnershipWithPuppet(puppet);
        CharacterBaseController.SetCharacterReferencesInInstance(puppet, character);
        puppet.ActiveSelf = true;

        // Last, so that whatever waits for it finds the puppet's hooks.
        character.components.AddEnabled(new PuppetSetupFinished(game, arena, character));
    }

    private void SyncOwnershipWithPuppet(SceneObject puppet)
    {
        if (ensure(puppet.Get<NetworkView>()) is not { } view)
            return;

        // The id was reserved by MainCharacterController before any loading began, so it matches
        // on every peer however late the puppet appears.
        view.viewID = _puppetViewId;
        if (character.ownerActor == RoomSystem.Client.LocalActor)
            view.TakeOver();
    }
}
