/*
 * Prints a line on each update in which the back key reads as newly pressed.
 */
using LetterTown.Engine;
using LetterTown.Engine.Input;

namespace LetterTown.DemoHost;

public sealed class BackKeyProbe : Component
{
    protected override void Update()
    {
        if (Runtime.Current.Input.GetKeyDown(Key.Back)) Console.WriteLine("demo: back");
    }
}
