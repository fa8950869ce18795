/*
 * Turns a recording file into a scene that can be moved to any of its frames. UILoadSimulationData
 * reads the file, swaps the arena and starts SetUp, which clears the earlier replay, shows frame 0
 * and only then sets isReady. After that, SetSimulationToFrame does the work: it compares the
 * frame with the dictionaries of proxies, brains and pick-ups, creates or destroys what differs,
 * and ticks the behaviour trees once. OnUpdate changes no frame; it passes on the debug switch and
 * refreshes the aiming of the bots on show.
 */
using Kestrune.Engine.BehaviourTrees;

namespace Kestrune.FeatureAI.Model;

/// <summary>
/// Replays a bot recording offline, in its arena: a proxy for each recorded character and pick-up, and for each bot
/// a live brain over the recording. Showing a frame steps every brain with what its bot saw then.
/// </summary>
public sealed class SimulationRunner : Behaviour
{
    private const float SetUpDelay = 0.5f;

    internal Template _characterTemplate = null!;
    internal Template _consumableTemplate = null!;
    internal bool _drawExtraInfo = true;
    internal List<BehaviorTreeEntry> _behaviorTrees = [];
    internal SceneObject _circleOfDeath = null!;
    internal bool _drawAim;

    /// <summary>Builds the walkable, visible part of an arena by its scene name, or none for an unknown one.</summary>
    internal Func<string, SceneObject?> _arenas = _ => null;

    /// <summary>
    /// Handed to the recording reader along with the file's text.
    /// </summary>
    internal IReadOnlyCollection<string> _arenaScenes = [];

    /// <summary>
    /// Keyed by view id, as are the brains. A character has a proxy while it is in the shown frame,
    /// but a brain only if it is a bot with recorded parameters.
    /// </summary>
    private readonly Dictionary<int, SimCharacter> _charactersByViewId = [];
    private readonly Dictionary<int, SimConsumable> _consumablesById = [];
    private readonly Dictionary<int, BotBrain> _brainsByViewId = [];
    /// <summary>
    /// Parent of the character and pick-up proxies, so destroying it clears them together. The
    /// arena is placed apart from it and is replaced on load.
    /// </summary>
    private SceneObject? _simulationRoot;
    private SceneObject? _arena;
    /// <summary>
    /// Null when the navigation map has no vertices; brains are then created without bounds.
    /// </summary>
    private Bounds? _navMeshBounds;

    public SimulationRecording? recordingData { get; private set; }
    public GameFrame? currentFrame { get; private set; }
    public int currentFrameNumber { get; private set; }
    public bool isReady { get; private set; }

    /// <summary>Why the last file was refused; empty after one that loaded.</summary>
    public string loadError { get; private set; } = "";

    public IReadOnlyDictionary<int, SimCharacter> characters => _charactersByViewId;
    public IReadOnlyDictionary<int, BotBrain> brains => _brainsByViewId;
    public IReadOnlyDictionary<int, SimConsumable> consumables => _consumablesById;

    /// <summary>Loads a recording and sets the replay up over the next frames. A bad file leaves it not ready.</summary>
    public void UILoadSimulationData(string fileName)
    {
        // Stops OnUpdate until SetUp has finished. recordingData is replaced below while
        // currentFrameNumber still belongs to the old replay: at frame 90 of the old one, a new
        // recording of 40 frames would be indexed past its end.
        isReady = false;
        SimulationRecording recording;
        try
        {
            recording = SimulationRecordingFile.Read(File.ReadAllText(fileName), _arenaScenes);
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            // The earlier recordingData, arena and proxies stay as they were, but isReady remains
            // false. Exceptions of other types are not caught and reach the caller.
            loadError = exception.Message;
            EngineLog.Error($"The bot recording {Path.GetFileName(fileName)} cannot be replayed: {exception.Message}");
            return;
        }

        loadError = "";
        recordingData = recording;
        EngineLog.Info($"Loaded recording with {recording.frames.Count} frames");
        // An arena name that _arenas does not know leaves _arena null, and the replay goes on
        // without an arena.
        _arena?.Destroy();
        _arena = _arenas(recording.arenaSceneFileName!)?.Place();
        // A SetUp still waiting from an earlier load must not run as well, or it would build the
        // scene a second time.
        StopRoutines();
        StartRoutine(SetUp());
    }

    /// <summary>
    /// Needs a loaded recording and an index from 0 to frames.Count - 1. Frames may be shown in any
    /// order, since each is compared with what is on show and not with the frame before it.
    /// </summary>
    public void SetSimulationToFrame(int frameIndex)
    {
        var recording = recordingData!;
        currentFrameNumber = frameIndex;
        var frame = currentFrame = recording.frames[frameIndex];
        RemoveCharactersMissingFrom(frame);
        foreach (var character in frame.characterData)
            ShowCharacter(character, frame, frameIndex);

        // Ticked after the loop, so that the tasks of each tree run when all the brains already
        // hold this frame and none still holds the last one.
        if (World.Current.Find<TreeSystem>() is { } trees)
            trees.Tick();
        // A frame without a pick-up list counts as one with an empty list, which removes those on
        // show.
        ShowConsumables(frame.consumables ?? []);
        _circleOfDeath.ActiveSelf = frame.hasCod;
        if (frame.hasCod)
        {
            _circleOfDeath.Position = frame.codPosition;
            _circleOfDeath.LocalScale = new Vector3(frame.codRadius, 1, frame.codRadius);
        }
    }

    private void RemoveCharactersMissingFrom(GameFrame frame)
    {
        // Works on a copy of the keys, because the loop removes entries. The brain goes with its
        // proxy, so a character that comes back in a later frame gets a new one of each.
        foreach (var viewId in _charactersByViewId.Keys.ToList())
        {
            if (frame.characterData.Exists(character => character.viewId == viewId))
                continue;
            _charactersByViewId[viewId].SceneObject.Destroy();
            _charactersByViewId.Remove(viewId);
            _brainsByViewId.Remove(viewId);
        }
    }

    /// <summary>Shows the character as the frame holds it, with its bot's brain set to that frame.</summary>
    private void ShowCharacter(KnownCharacter character, GameFrame frame, int frameIndex)
    {
        if (!_charactersByViewId.TryGetValue(character.viewId, out var proxy))
            _charactersByViewId[character.viewId] = proxy = CreateSimCharacter(character.viewId, frameIndex);
        var botFrame = frame.botFrames.Find(bot => bot.viewId == character.viewId);
        if (_brainsByViewId.TryGetValue(character.viewId, out var brain) && botFrame is not null)
        {
            // The game state moves first, so that what the brain restores from botFrame is read
            // against the same frame and not the one shown before.
            brain.gameState.SetToFrame(frameIndex);
            brain.UpdateFromSimulation(botFrame);
            proxy.SetDebugInfo($"{brain.GetAttackDeterminationDebugInfoString()}\n{botFrame.activeTasks}\n");
        }

        // Runs for humans too, and for bots without a bot frame; with a null botFrame the proxy
        // takes the character's own rotation.
        proxy.UpdateFromCharacter(character, botFrame);
    }

    protected override void OnUpdate()
    {
        if (!isReady || recordingData is not { } recording)
            return;
        // Copied on each update, ahead of the check below, so the switch works even when the extra
        // information is off.
        recording.drawAimDebug = _drawAim;
        if (!_drawExtraInfo)
            return;
        // Bots in the frame that have no brain are skipped.
        foreach (var botFrame in recording.frames[currentFrameNumber].botFrames)
            _brainsByViewId.GetValueOrDefault(botFrame.viewId)?.aimControl.UpdateAiming();
    }

    protected override void OnDestroy()
    {
        // SetUp made the tree system manual for the whole world, so it is handed back when the
        // runner goes.
        if (World.Current.Find<TreeSystem>() is { } trees)
            trees.IsManual = false;
    }

    private IEnumerable<Wait> SetUp()
    {
        yield return Wait.Seconds(SetUpDelay);
        // The dictionaries are emptied together with the root, or they would keep pointing at
        // destroyed proxies and SetSimulationToFrame would reuse them.
        _simulationRoot?.Destroy();
        _charactersByViewId.Clear();
        _brainsByViewId.Clear();
        _consumablesById.Clear();
        _simulationRoot = new SceneObject("Simulation").Place();
        // Must come before frame 0 is shown, because CreateBrain reads the bounds while that frame
        // creates its brains.
        _navMeshBounds = NavigationMap.Current.Triangulate().Vertices.Length > 0 ? BotUtils.GetNavMeshBounds() : null;
        SetSimulationToFrame(0);
        World.Current.Get<TreeSystem>().IsManual = true;
        isReady = true;
    }

    /// <summary>
    /// A proxy of the character as frame <paramref name="frameIndex"/> knows it; a recorded bot's gets a brain.
    /// </summary>
    private SimCharacter CreateSimCharacter(int viewId, int frameIndex)
    {
        var recording = recordingData!;
        var proxy = _characterTemplate.Instantiate(_simulationRoot).Require<SimCharacter>();
        proxy.viewId = viewId;
        var known = recording.frames[frameIndex].characterData.Find(character => character.viewId == viewId);
        // Humans, and bots whose parameters were not recorded, get a proxy without a brain.
        if (known is { isHuman: false }
            && recording.botParameters.Find(bot => bot.ViewId == viewId).Parameters is { } parameters)
            RunBehaviourTree(proxy, CreateBrain(recording, viewId, parameters, frameIndex), parameters.behaviorName);
        return proxy;
    }

    /// <summary>The bot's brain over the recording, set to the frame and registered.</summary>
    private BotBrain CreateBrain(
        SimulationRecording recording, int viewId, CharacterAIRuntimeParameters parameters, int frameIndex)
    {
        var state = new SimulationState(recording, viewId);
        if (_navMeshBounds is { } bounds)
            state.SetNavMeshBounds(bounds);
        // The state has its bounds and its frame before the brain receives it, so the brain's
        // constructor never meets a state that is set to no frame.
        state.SetToFrame(frameIndex);
        return _brainsByViewId[viewId] = new BotBrain(viewId, parameters, state);
    }

    /// <summary>Runs the tree of the bot's behaviour over the brain; without one, the brain stays idle.</summary>
    private void RunBehaviourTree(SimCharacter proxy, BotBrain brain, string behaviorName)
    {
        var runner = proxy.SceneObject.Add<TreeRunner>();
        // The variable is set before the tree is assigned, so the tasks find their brain as soon
        // as they start.
        runner.SetVariable(SharedBotBrain.BRAIN_VARIABLE_NAME, new SharedBotBrain(brain));
        // The name must match an enum entry, including its case. Either failure is logged and
        // leaves the runner without a tree, while the proxy and the brain stay in use.
        if (!Enum.TryParse<BotBehaviour.AIBehaviour>(behaviorName, out var behaviour))
            EngineLog.Error($"No AIBehaviour entry matching {behaviorName}");
        else if (_behaviorTrees.Find(entry => entry.behaviour == behaviour)?.tree is not { } tree)
            EngineLog.Error($"No behaviour tree found for behaviour '{behaviour}'");
        else
            (runner.Tree, runner.StartsWhenEnabled) = (tree, true);
    }

    /// <summary>
    /// Matches by id. With 1 and 2 on show and a frame holding 1 and 3, the first loop creates 3
    /// and leaves 1 as it was set up, and the second destroys 2.
    /// </summary>
    private void ShowConsumables(List<BotArenaObject> shown)
    {
        foreach (var item in shown)
        {
            if (_consumablesById.ContainsKey(item.id))
                continue;
            var proxy = _consumableTemplate.Instantiate(_simulationRoot).Require<SimConsumable>();
            proxy.SetupFromArenaObject(item);
            _consumablesById[item.id] = proxy;
        }

        foreach (var id in _consumablesById.Keys.ToList())
        {
            if (shown.Exists(item => item.id == id))
                continue;
            _consumablesById[id].SceneObject.Destroy();
            _consumablesById.Remove(id);
        }
    }

    /// <summary>
    /// If several entries share a behaviour, the first in the list is used.
    /// </summary>
    public sealed record BehaviorTreeEntry(BotBehaviour.AIBehaviour behaviour, BehaviourTree tree);
}
