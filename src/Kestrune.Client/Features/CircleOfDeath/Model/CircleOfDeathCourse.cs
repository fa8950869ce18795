namespace Kestrune.FeatureCircleOfDeath.Model;

/// <summary>Turns a circle's design into the nodes of one match.</summary>
public static class CircleOfDeathCourse
{
    /// <summary>Each shrink ends inside the one before, and the last around the end point.</summary>
    public static List<ICircleOfDeathNode> Generate(CircleOfDeathDefinition definition, Vector3 endPoint)
    {
        var centres = GeneratePositionsStackEndingIn(endPoint, definition.steps);
        var (centre, radius) = (definition.startingPosition, RemoteCircleOfDeath.OPEN_RADIUS);
        List<ICircleOfDeathNode> nodes =
            [new CircleOfDeathHangArgs { position = centre, radius = radius, hangTime = 1 }];
        foreach (var step in definition.steps)
        {
            if (step.stepType is not (CircleOfDeathNodeType.Hang or CircleOfDeathNodeType.Shrink))
                error($"Undefined behaviour for step type {step.stepType}");

            nodes.Add(step.stepType == CircleOfDeathNodeType.Hang ? Hang(step, centre) : new CircleOfDeathShrinkArgs
            {
                radius = step.radius,
                duration = step.duration,
                damagePerSecond = step.damagePerSecond,
                position = centres.Pop(),
                fromPosition = centre,
                fromRadius = radius,
            });
            (centre, radius) = (nodes[^1].position, step.radius);
        }

        check(centres.Count == 0);
        return nodes;
    }

    /// <summary>The node for one of the steps that repeat once the course is run.</summary>
    public static ICircleOfDeathNode FinalNode(CircleOfDeathStepData step, SimpleVector3 centre, Func<Vector3> endPoint)
    {
        if (step.stepType == CircleOfDeathNodeType.Hang)
            return Hang(step, centre);
        if (step.stepType != CircleOfDeathNodeType.Move)
            error($"Undefined behaviour for final step type {step.stepType}");

        return new CircleOfDeathMoveArgs
        {
            position = endPoint(),
            fromPosition = centre,
            radius = step.radius,
            damagePerSecond = step.damagePerSecond,
            speed = step.speed,
        };
    }

    private static CircleOfDeathHangArgs Hang(CircleOfDeathStepData step, SimpleVector3 centre) =>
        new()
        {
            hangTime = step.duration,
            position = centre,
            radius = step.radius,
            damagePerSecond =
            step.damagePerSecond
        };

    private static Stack<Vector3> GeneratePositionsStackEndingIn(Vector3 centre, CircleOfDeathStepData[] steps)
    {
        Stack<Vector3> centres = [];
        var innerRadius = 0f;
        foreach (var step in ShrinksFromLast(steps))
        {
            var direction = new Vector3(QVRandom.NextFloat(-1, 1), 0, QVRandom.NextFloat(-1, 1)).Normalized;
            centre += direction * QVRandom.NextFloat(0, step.radius - innerRadius);
            centres.Push(centre);
            innerRadius = step.radius;
        }

        return centres;
    }

    /// <summary>
    /// The steps still to come after the first <paramref name="begun"/> nodes of a course, drawn on from the circle in
    /// which the running node ends: each shrink still ends inside the one before.
    /// </summary>
    public static List<ICircleOfDeathNode> Remaining(
        CircleOfDeathDefinition definition, int begun, Vector3 centre, float radius)
    {
        List<ICircleOfDeathNode> nodes = [];

        // The course opens with a hang of its own, before its steps.
        for (var index = Math.Max(begun - 1, 0); index < definition.steps.Length; index++)
        {
            var step = definition.steps[index];
            if (step.stepType == CircleOfDeathNodeType.Hang)
            {
                nodes.Add(Hang(step, centre));
            }
            else
            {
                var direction = new Vector3(QVRandom.NextFloat(-1, 1), 0, QVRandom.NextFloat(-1, 1)).Normalized;
                var next = centre + direction * QVRandom.NextFloat(0, MathF.Max(radius - step.radius, 0));
                nodes.Add(new CircleOfDeathShrinkArgs
                {
                    radius = step.radius,
                    duration = step.duration,
                    damagePerSecond = step.damagePerSecond,
                    position = next,
                    fromPosition = centre,
                    fromRadius = radius,
                });
                centre = next;
            }

            radius = step.radius;
        }

        return nodes;
    }

    /// <summary>
    /// The steps that move the circle, from the last to the first. The steps are values, and the runtime's own queries
    /// over them would be compiled in the frame in which the countdown of the first match appears; this is compiled
    /// ahead of time with the rest of the game.
    /// </summary>
    private static IEnumerable<CircleOfDeathStepData> ShrinksFromLast(CircleOfDeathStepData[] steps)
    {
        for (var index = steps.Length - 1; index >= 0; index--)
        {
            if (steps[index].stepType != CircleOfDeathNodeType.Hang)
                yield return steps[index];
        }
    }
}
