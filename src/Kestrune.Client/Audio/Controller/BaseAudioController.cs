namespace Kestrune.Audio;

/// <summary>The base of controllers that turn the game's events into sounds.</summary>
public abstract class BaseAudioController : GameBaseController;

/// <summary>The base of those that belong to a menu.</summary>
public abstract class UIAudioController : BaseAudioController;
