/*
 * Forwards each call to the Tweener method of the same name and returns the Tween it gives, except
 * for Init, which returns nothing. The vector forms go through Table, which pairs the vector with
 * the argument name that the kind of tween uses. The table forms leave the choice of arguments to
 * the caller.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Vortane;

/// <summary>
/// Starts tweens on scene objects: the vector forms build the table of the named vector and "time";
/// the table forms pass the caller's table of named tween arguments through unchanged.
/// </summary>
public static class iITweenExtentions
{
    /// <summary>
    /// An extension method can be called on a null reference, so a null target reaches Tweener as
    /// it is.
    /// </summary>
    public static void Init(this SceneObject target) => Tweener.Init(target);

    /// <summary>
    /// Has no vector form, so the caller supplies the whole table.
    /// </summary>
    public static Tween ValueTo(this SceneObject target, TweenArgs args) => Tweener.ValueTo(target, args);

    public static Tween MoveTo(this SceneObject target, Vector3 position, float time) => Tweener.MoveTo(target, Table("position", position, time));

    public static Tween MoveTo(this SceneObject target, TweenArgs args) => Tweener.MoveTo(target, args);

    public static Tween MoveFrom(this SceneObject target, Vector3 position, float time) => Tweener.MoveFrom(target, Table("position", position, time));

    public static Tween MoveFrom(this SceneObject target, TweenArgs args) => Tweener.MoveFrom(target, args);

    /// <summary>
    /// The By forms name their vector "amount", while the To and From forms name the property:
    /// "position", "scale" or "rotation".
    /// </summary>
    public static Tween MoveBy(this SceneObject target, Vector3 amount, float time) => Tweener.MoveBy(target, Table("amount", amount, time));

    public static Tween MoveBy(this SceneObject target, TweenArgs args) => Tweener.MoveBy(target, args);

    public static Tween ScaleTo(this SceneObject target, Vector3 scale, float time) => Tweener.ScaleTo(target, Table("scale", scale, time));

    public static Tween ScaleTo(this SceneObject target, TweenArgs args) => Tweener.ScaleTo(target, args);

    public static Tween ScaleFrom(this SceneObject target, Vector3 scale, float time) => Tweener.ScaleFrom(target, Table("scale", scale, time));

    public static Tween ScaleFrom(this SceneObject target, TweenArgs args) => Tweener.ScaleFrom(target, args);

    public static Tween ScaleBy(this SceneObject target, Vector3 amount, float time) => Tweener.ScaleBy(target, Table("amount", amount, time));

    public static Tween ScaleBy(this SceneObject target, TweenArgs args) => Tweener.ScaleBy(target, args);

    public static Tween RotateTo(this SceneObject target, Vector3 rotation, float time) => Tweener.RotateTo(target, Table("rotation", rotation, time));

    public static Tween RotateTo(this SceneObject target, TweenArgs args) => Tweener.RotateTo(target, args);

    public static Tween RotateFrom(this SceneObject target, Vector3 rotation, float time) => Tweener.RotateFrom(target, Table("rotation", rotation, time));

    public static Tween RotateFrom(this SceneObject target, TweenArgs args) => Tweener.RotateFrom(target, args);

    public static Tween RotateBy(this SceneObject target, Vector3 amount, float time) => Tweener.RotateBy(target, Table("amount", amount, time));

    public static Tween RotateBy(this SceneObject target, TweenArgs args) => Tweener.RotateBy(target, args);

    /// <summary>
    /// Argument names are plain strings that the compiler does not check, so a misspelt one still
    /// builds. Example: MoveTo with position p and time 0.5 yields "position" = p and "time" = 0.5.
    /// Anything beyond these two needs the table form.
    /// </summary>
    private static TweenArgs Table(string name, Vector3 value, float time) => TweenArgs.Hash(name, value, "time", time);
}
