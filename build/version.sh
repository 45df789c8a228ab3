#!/usr/bin/env bash
# The version the build stamps into the game: X.Y.Z on a commit tagged vX.Y.Z, else the next release's
# number marked dev with the short commit (0.1.0-dev+1a2b3c4).
set -euo pipefail
cd "$(dirname "$0")/.."
if tag=$(git describe --tags --exact-match --match 'v[0-9]*' 2>/dev/null) && [[ "$tag" =~ ^v[0-9]+\.[0-9]+\.[0-9]+$ ]]; then
  echo "${tag#v}"
else
  prefix=$(sed -n 's:.*<VersionPrefix>\([0-9][^<]*\)</VersionPrefix>.*:\1:p' Directory.Build.props)
  suffix=$(sed -n 's:.*<VersionSuffix>\([a-z][^<]*\)</VersionSuffix>.*:\1:p' Directory.Build.props)
  echo "$prefix-$suffix+$(git rev-parse --short HEAD 2>/dev/null || echo local)"
fi
