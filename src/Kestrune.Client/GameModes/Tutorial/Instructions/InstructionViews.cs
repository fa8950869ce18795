using Kestrune.FeatureTutorial.Controller;

namespace Kestrune.FeatureTutorial.View;

public sealed class TutorialShootingInstructionView : TutorialInstructionScreenBase;

public sealed class TutorialPassiveAbilityInstructionView : TutorialInstructionScreenBase;

public sealed class TutorialTapAbilityInstructionView : TutorialInstructionScreenBase;

/// <summary>For abilities that are held and released.</summary>
public sealed class TutorialHARInstructionView : TutorialInstructionScreenBase;

/// <summary>For the team death match.</summary>
public sealed class TutorialTDMInstructionView : TutorialInstructionScreenBase;
