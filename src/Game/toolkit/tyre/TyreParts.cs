using System.Numerics;
using FixShine.Engine.Audio;
using FixShine.Engine.Core;
using FixShine.Engine.Rendering;
using FixShine.Engine.Scratch;

namespace FixShine.Game.Toolkit.Tyres;

/// <summary>A built jack: its root, the animator that moves its saddle, and its tap hint.</summary>
public sealed record Jack(GameObject Root, Animator Saddle, GameObject Hint);

/// <summary>A built impact wrench and the hand over its housing.</summary>
public sealed record Wrench(GameObject Tool, GameObject Hint);

/// <summary>The old tyre on the hub and the new one waiting off screen, each with its tap hint.</summary>
public sealed record WheelTyres(GameObject Old, GameObject OldHint, GameObject New, GameObject NewHint);

/// <summary>One set of wheel nuts: the holders that carry them, the nuts, their spin lines and where a wrench works each.</summary>
/// <param name="Rest">Local position a nut moves to when its wrench has worked it.</param>
public sealed record NutSet(GameObject? Parent, GameObject[] Holders, GameObject[] Nuts, GameObject[] Lines, Vector2[] WorkAt, Vector2 Rest);

/// <summary>The foam-and-water finish: its drag hint, the two surfaces with their drawings, and the two tools.</summary>
public sealed record WashParts(
    GameObject DragHint, ScratchSurface FoamSurface, ScratchCard FoamCard, ScratchSurface WaterSurface, ScratchCard WaterCard,
    GameObject FoamTool, GameObject WaterTool);

/// <summary>The chain's sparkles over the axle and its sounds.</summary>
public sealed record TyreEffects(ParticleEffect Star, ParticleEffect StarMist, AudioSource Jack, AudioSource LooseWrench, AudioSource TightWrench,
    AudioSource Nut, AudioSource TyreOff, AudioSource TyreOn, AudioSource Sparkle, AudioSource Success, AudioSource Swipe);

public abstract partial class TyreChain
{
    /// <summary>Takes the two jack forms: the raising one and the lowering one that replaces it.</summary>
    public void Take(Jack raise, Jack lower)
    {
        jackMachine = raise.Root;
        jackAnim = raise.Saddle;
        jackHand = raise.Hint;
        jackHandle = raise.Root.FindChild("Crank");
        middleJack = raise.Root.FindChild("Arms");
        jackMachine2 = lower.Root;
        jackAnim2 = lower.Saddle;
        jack2Hand = lower.Hint;
    }

    /// <summary>Takes the loosening and the tightening wrench.</summary>
    public void Take(Wrench loose, Wrench tight)
    {
        nutMachine = loose.Tool;
        machineHand = loose.Hint;
        cleanNutMachine = tight.Tool;
        cleanMachineHand = tight.Hint;
    }

    public void Take(WheelTyres tyres)
    {
        rustTyre = tyres.Old;
        rustHand = tyres.OldHint;
        newTyre = tyres.New;
        cleanHand = tyres.NewHint;
    }

    /// <summary>Takes the old nuts (loosened, then dropped with their holders) and the new ones (flown on and tightened).</summary>
    public void Take(NutSet old, NutSet fresh)
    {
        nutHolder = old.Parent ?? throw new ArgumentException("The old nuts drop with a parent.", nameof(old));
        nutParent = old.Holders;
        nut = old.Nuts;
        line = old.Lines;
        machinePos = old.WorkAt;
        nutPos = old.Rest;
        linePos = Vector2.Zero;
        cleanNut = fresh.Holders;
        cNut = fresh.Nuts;
        cLine = fresh.Lines;
        cleanNutPos = fresh.WorkAt;
        _seatedX = fresh.Rest.X;
    }

    public void Take(WashParts wash)
    {
        dragIndi = wash.DragHint;
        foamScratch = wash.FoamSurface;
        foamScratch1 = wash.FoamCard;
        foamCar = wash.FoamCard;
        waterScratch = wash.WaterSurface;
        waterScratch1 = wash.WaterCard;
        foam = wash.FoamTool;
        water = wash.WaterTool;
    }

    public void Take(TyreEffects fx)
    {
        (star, starMist) = (fx.Star, fx.StarMist);
        (jackAud, rmAudio, cmAudio, nutAud) = (fx.Jack, fx.LooseWrench, fx.TightWrench, fx.Nut);
        (tyreAud1, tyreAud2, particleAud, particleAud1, swipAud) = (fx.TyreOff, fx.TyreOn, fx.Sparkle, fx.Success, fx.Swipe);
    }
}
