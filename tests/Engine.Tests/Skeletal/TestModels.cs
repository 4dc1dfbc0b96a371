/*
 * Supplies the robot used by the animation and skeleton tests, parsed by the real ModelReader from
 * text in memory.
 */
using Engine.Skeletal;

namespace Engine.Tests.Skeletal;

/// <summary>Small models written in the model format, read the way content is.</summary>
internal static class TestModels
{
    /// <summary>
    /// Tests work out their numbers from these values, such as the 90 degree peak at 0.5 s and the
    /// event at 0.4 s, so a change here shifts their expectations.
    /// </summary>
    public const string Robot = """
        model robot
        bone root - 0 0
        bone body root 0 10
        bone arm body 5 0
        slot body body body
        slot r_weapon arm weapon/r_weapon
        skin default
          box body body 0 0 10 20 #808080 outline #000000 1
          box r_weapon weapon/r_weapon 5 0 10 2 #c0c0c0
        skin gold
          box body body 0 0 10 20 #ffd700
        anim swing 1
          rotate arm 0:0 0.5:90 1:0
          event hit 0.4 3 0.5 strike
        anim idle 0.5
          translate body 0:0,0 0.25:0,2 0.5:0,0
        anim pose 0
        """;

    /// <summary>
    /// The lookup knows a single name and gives null for others, so text passed here cannot include
    /// parts.
    /// </summary>
    public static SkeletonData Read(string text = Robot, string name = "robot") =>
        new ModelReader(n => n == name ? text : null).Read(name).Data;
}
