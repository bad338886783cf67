#!/usr/bin/env bash
# Builds the self-contained, single-file packages: whisker-heights-<version>-<rid>.tar.gz (Linux, macOS) or .zip
# (Windows) in artifacts/packages, each one folder holding the executable, its native libraries and content/.
# Usage: tools/package.sh [rid...]   (default: linux-x64 win-x64 osx-arm64)
set -euo pipefail
cd "$(dirname "$0")/.."
rids=("$@")
[ ${#rids[@]} -eq 0 ] && rids=(linux-x64 win-x64 osx-arm64)
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' src/App/WhiskerHeights.App.csproj | head -1)
out=artifacts/packages
mkdir -p "$out"
for rid in "${rids[@]}"; do
  echo "== $rid"
  rm -rf "artifacts/publish/$rid"
  dotnet publish src/App -p:PublishProfile="$rid" -nologo -v quiet
  name="whisker-heights-$version-$rid"
  stage="artifacts/stage/$name"
  rm -rf "$stage" && mkdir -p "$(dirname "$stage")"
  cp -r "artifacts/publish/$rid" "$stage"
  case "$rid" in
    linux-*)
      cp packaging/linux/install-desktop-entry.sh packaging/linux/whisker-heights.desktop.in "$stage/"
      chmod +x "$stage/install-desktop-entry.sh" "$stage/whisker-heights"
      tar -C artifacts/stage -czf "$out/$name.tar.gz" "$name"
      echo "   $out/$name.tar.gz";;
    osx-*)
      chmod +x "$stage/whisker-heights"
      tar -C artifacts/stage -czf "$out/$name.tar.gz" "$name"
      echo "   $out/$name.tar.gz";;
    win-*)
      rm -f "$out/$name.zip"
      (cd artifacts/stage && zip -qr "../../$out/$name.zip" "$name")
      echo "   $out/$name.zip";;
    *) echo "package: unknown runtime $rid" >&2; exit 2;;
  esac
done
