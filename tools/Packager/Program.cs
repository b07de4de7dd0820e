using PipKitchen.Tools.Packager;

// The steps of tools/package.sh that need more than the shell: the icon files each system wants, the
// Windows zip, and a look inside a built package.
return args switch
{
    ["icons", var svg, var outDir] => IconFiles.Write(svg, outDir),
    ["zip", var folder, var archive] => ZipArchiver.Write(folder, archive),
    ["unzip", var archive, var folder] => ZipArchiver.Extract(archive, folder),
    ["check", var folder, var ownPrefix] => ReadyToRunCheck.Run(folder, ownPrefix),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("""
        usage: PipKitchen.Packager icons ICON.svg OUT_DIR    the icon as PNG (256 px), .ico and .icns
               PipKitchen.Packager zip FOLDER ARCHIVE.zip     FOLDER and everything in it, as one zip
               PipKitchen.Packager unzip ARCHIVE.zip FOLDER   unpacks it again into FOLDER
               PipKitchen.Packager check FOLDER PREFIX        every managed assembly in FOLDER whose name
                                                             starts with PREFIX is precompiled (ReadyToRun)
        """);
    return 2;
}
