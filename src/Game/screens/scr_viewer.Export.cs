using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.screens;

// Saving the creature in view as a file for a 3D printer.
public partial class scr_viewer
{
    const string HiddenPathPart = "/storage/emulated/0/";

    /// <summary>Millimetres a unit of the world makes in print: a creature of the usual size
    /// prints about six centimetres tall.</summary>
    public const float printMillimetresPerUnit = 100;

    /// <summary>The printed figure's height is kept within these millimetres, so it is big enough
    /// to hold its eyes and small enough to print in an afternoon.</summary>
    public const float printLowest = 55, printTallest = 78;

    public const string fallbackFileName = "Wuzzletop";

    public void editor3DPrint()
    {
        if (currentCreature == null)
            return;
        soundManager.play(printSound);
        uiManager.openMessage(messageNames.messagePrintExp, info3DPrint);
    }

    public void info3DPrint(btnMessage.buttonTypes _btnType)
    {
        // The explanation's own button saves the file; it is the dialog's yes.
        if (_btnType is not (btnMessage.buttonTypes.yes or btnMessage.buttonTypes.print_file))
            return;
        var path = exportSTLFile();
        if (path.Length == 0)
        {
            uiManager.openMessage(messageNames.messagePrintFailed, null);
            return;
        }
        manager.instance?.openPathMessage(path.Replace(HiddenPathPart, ""));
    }

    /// <summary>The file's name: the creature's name with only the characters a name may have,
    /// so that no name can reach another folder or make a name the system refuses.</summary>
    public static string stlFileName(string _creatureName)
    {
        var clean = nameRegex.Replace(_creatureName, "");
        clean = string.Join(" ", clean.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
        return (clean.Length == 0 ? fallbackFileName : clean) + ".stl";
    }

    /// <summary>Writes the creature in view, in its current pose; the path written, or empty when
    /// nothing could be written.</summary>
    public string exportSTLFile()
    {
        if (currentCreature == null || ModelRoot(currentCreature) is not { } root)
            return "";
        // A body still being shaped on a worker would be missing from the file.
        currentCreature.look?.Finish();
        return exportSTLFile(root, currentCreature.creatureName, Runtime.Host.UserFolder);
    }

    public static string exportSTLFile(Transform _modelRoot, string _creatureName, string _folder)
    {
        var solid = figureOf(_modelRoot);
        if (solid.FacetCount == 0)
            return "";
        var path = Path.Join(_folder, stlFileName(_creatureName));
        var temporary = path + ".part";
        try
        {
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write))
                solid.WriteBinary(file, "Wuzzletop creature " + stlFileName(_creatureName)[..^4]);
            File.Move(temporary, path, overwrite: true);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning("The creature could not be saved for printing: " + e.Message);
            try
            {
                File.Delete(temporary);
            }
            catch (Exception gone) when (gone is IOException or UnauthorizedAccessException)
            {
            }
            return "";
        }
    }

    /// <summary>Every mesh shown below the model root, bent into its current pose, in the root's
    /// space with the root's size; made to stand on the plate at a printable height.</summary>
    public static StlSolid figureOf(Transform _modelRoot)
    {
        var solid = new StlSolid();
        var toRoot = _modelRoot.WorldToLocal * Matrix4x4.CreateScale(_modelRoot.LocalScale);
        var baked = new List<Mesh>();
        foreach (var skinned in _modelRoot.gameObject.GetComponentsInChildren<SkinnedMeshRenderer>())
        {
            if (!skinned.enabled || skinned.sharedMesh == null)
                continue;
            var pose = new Mesh { name = "pose for printing" };
            skinned.BakeMesh(pose);
            baked.Add(pose);
            solid.Add(pose, skinned.transform.LocalToWorld * toRoot, printMillimetresPerUnit);
        }
        foreach (var r in _modelRoot.gameObject.GetComponentsInChildren<MeshRenderer>())
        {
            // A skinned shell's own renderer draws the pose baked above.
            if (!r.enabled || r.mesh == null || r.GetComponent<SkinnedMeshRenderer>() != null)
                continue;
            solid.Add(r.mesh, r.transform.LocalToWorld * toRoot, printMillimetresPerUnit);
        }
        foreach (var m in baked)
            m.Dispose();
        var (min, max) = solid.Bounds();
        var height = max.Z - min.Z;
        solid.StandOnPlate(height > 0 ? Math.Clamp(height, printLowest, printTallest) / height : 1);
        return solid;
    }
}
