namespace FixShine.Game.SceneBuilders;

/// <summary>The toolkit scene's surface steps: rust sanded off, foam sprayed on, then washed away with the dirt.</summary>
public sealed partial class ToolkitDemo
{
    void RustStep()
    {
        ShowStep("Sand off the rust");
        rustScratch.inputEnabled = true;
        rustTask.enabled = true; // starts listening now, not at scene start
        HandTool(sander, 1);
    }

    /// <summary>The rust is gone.</summary>
    public void RustDone()
    {
        RetireTool(sander);
        StepDone(FoamStep);
    }

    void FoamStep()
    {
        ShowStep("Foam it up");
        foamScratch.inputEnabled = true;
        HandTool(foamGun, 2);
    }

    /// <summary>The car is covered in foam.</summary>
    public void FoamDone()
    {
        RetireTool(foamGun);
        StepDone(WashStep);
    }

    void WashStep()
    {
        ShowStep("Wash it clean");
        foamScratch1.mode = Engine.Scratch.ScratchMode.Erase;
        foamScratch.inputEnabled = true;
        dirtScratch.inputEnabled = true; // the jet takes the dirt with the foam
        washTask.enabled = true;
        HandTool(waterGun, 3);
    }

    /// <summary>Half the foam is off: cheer the player on.</summary>
    public void WashHalfway()
    {
        ShowStep("Halfway there!");
        Snapshot("wash-halfway");
    }

    /// <summary>Half the rust is sanded off.</summary>
    public void RustHalfway() => Snapshot("rust-halfway");

    /// <summary>The car is clean.</summary>
    public void WashDone()
    {
        dirtScratch.inputEnabled = false;
        dirtScratch.EraseAll();
        RetireTool(waterGun);
        StepDone(MirrorStep);
    }
}
