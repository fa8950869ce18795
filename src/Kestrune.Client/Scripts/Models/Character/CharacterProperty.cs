namespace Kestrune.Core.Model;

/// <summary>
/// A replicated value of a character. By default it is written by whichever peer simulates the character at the time,
/// and changes there at once.
/// </summary>
public class CharacterProperty<T>(
    CharacterComponent owner,
    string key,
    Func<IBinaryReader, T> read,
    Action<IBinaryWriter, T> write,
    T defaultValue,
    Event<T, T> onChanged,
    RPCBehavior rpcBehavior = RPCBehavior.HandleThenSend,
    PropertyAuthority authority = PropertyAuthority.Local)
    : Property<T>(
        owner.game, owner.arena, owner.lifecycle, key, owner.isLocal, read, write, defaultValue, onChanged,
        rpcBehavior, authority, owner.character.viewID)
    where T : struct
{
    private readonly Character _character = owner.character;

    protected override bool isLocal => _character.isLocal;
}
