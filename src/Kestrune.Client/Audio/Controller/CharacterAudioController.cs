namespace Kestrune.Audio;

/// <summary>The base of controllers that give one character's events a sound.</summary>
public abstract class CharacterAudioController : CharacterBaseController;
